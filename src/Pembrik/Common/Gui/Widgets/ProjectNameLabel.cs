using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui.Widgets;

/// <summary>Writes the game's name into the label on its object.</summary>
public sealed class ProjectNameLabel : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<Label>() is { } label)
            label.Text = GameInfo.Title;
    }
}
