namespace Pembrik.Common.Framework;

/// <summary>An object that drops its subscriptions when the game starts over.</summary>
public interface IGameRestartListener
{
    void OnGameRestart();
}
