/*
 * Writes the current character level into the popup and shows it. The level is read only when Open
 * is called, so the progression has to be raised first.
 */
using System.Globalization;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.UpgradeTree;

/// <summary>Announces the character level just reached.</summary>
public sealed class LevelUpPopupWidget : PopupWidget
{
    public Label? levelText;

    private Contexts _contexts = null!;

    [Inject]
    public void Init(Contexts contexts) => _contexts = contexts;

    public void Open()
    {
        // With no progression yet, the popup still opens, with the text it already had.
        if (levelText != null && _contexts.meta.hasCharacterProgression)
            levelText.Text = CharacterLevels.Shown(_contexts.meta.characterProgression.characterLevel).ToString(CultureInfo.InvariantCulture);
        Show();
    }
}
