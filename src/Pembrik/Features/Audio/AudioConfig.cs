using Pembrik.Content;

namespace Pembrik.Features.Audio;

/// <summary>The clip of every sound slot the game plays, by sound name in content/sounds.json, and the mixer groups.</summary>
public sealed class AudioConfig : ConfigAsset
{
    public Clips clips = new();

    /// <summary>Mixer group names.</summary>
    public string masterOutput = "Master";
    public string musicOutput = "Music";
    public string sfxOutput = "Sfx";

    [Bounds(0, 4)]
    public float localPlayerVolume = 1f;
    [Bounds(0, 4)]
    public float remotePlayerVolume = 1f;

    /// <summary>The sound slots; an empty name plays nothing.</summary>
    public sealed class Clips
    {
        public string buttonClickError = "";
        public string windowOpened = "";
        public string windowClosed = "";
        public string playerWin = "";
        public string playerLose = "";
        public string boardTick = "";
        public string buttonClick = "";
        public List<string> playerAttackClip = new();
        public string enemyAttack = "";
        public string enemyDies = "";
        public string enemySpawn = "";
        public string enemyCoinDrop = "";
        public string levelUpMetaUI = "";
        public string minorUpgradeMetaUI = "";
        public string itemSkillTriggered = "";
        public string itemAutoDestroyed = "";
        public string statBuySuccess = "";
        public string statBuyRejected = "";
    }
}
