using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Levels.Views;

/// <summary>One level marker of the zone bar: done levels lit, the current one marked.</summary>
public sealed class LevelWidgetView : Behaviour
{
    public enum State
    {
        Previous = 0,
        Current = 1,
        Next = 2,
    }

    public Image? backgroundSprite;

    /// <summary>The look of a level already played.</summary>
    public Color activeMaterial = Color.White;

    /// <summary>The look of the current level and those to come.</summary>
    public Color inactiveMaterial = Color.White;

    public Image? currentIndicator;

    public State Shown { get; private set; } = State.Next;

    public void SetState(State state)
    {
        Shown = state;
        if (backgroundSprite != null)
        {
            backgroundSprite.Color = state == State.Previous ? activeMaterial : inactiveMaterial;
        }
        if (currentIndicator != null)
        {
            currentIndicator.Enabled = state == State.Current;
        }
    }
}
