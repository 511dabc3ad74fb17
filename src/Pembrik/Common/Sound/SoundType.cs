namespace Pembrik.Common.Sound;

/// <summary>The category a placed sound belongs to.</summary>
public enum SoundType
{
    SFX = 0,
    UI = 1,
    MUSIC = 2,
    VO = 3,
    UI_MENU = 4,
}
