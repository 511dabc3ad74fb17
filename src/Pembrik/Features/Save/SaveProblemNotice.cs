using System.Globalization;
using Pembrik.Common.Gui.Windows;
using Pembrik.Common.Localization;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Storage;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Save;

/// <summary>
/// Tells the player once, on screen, that progress cannot be saved and why, as soon as the stored settings know it;
/// its button puts it away for the rest of the run. It watches every frame, so it speaks on a stopped screen too.
/// </summary>
public sealed class SaveProblemNotice : Behaviour
{
    public const string TitleKey = "save.problem.title";

    public Window? window;
    public Label? reasonLabel;
    public Button? okButton;

    private IPlayerSettings _settings = null!;
    private LocalizationService? _localization;
    private bool _told;

    /// <summary>The problem told, once it was.</summary>
    public SettingsSaveProblem? Told { get; private set; }

    [Inject]
    public void Init(IPlayerSettings settings, LocalizationService? localization = null)
    {
        _settings = settings;
        _localization = localization;
    }

    protected override void Start() => okButton?.OnClick.AddListener(() => window?.Close());

    /// <summary>The key of the text that says why, for a kind of problem; the folder is {0} and the system's words {1}.</summary>
    public static string ReasonKey(SettingsSaveProblemKind kind) => "save.problem." + kind switch
    {
        SettingsSaveProblemKind.FolderNotWritable => "not_writable",
        SettingsSaveProblemKind.FolderIsAFile => "folder_is_file",
        SettingsSaveProblemKind.FileUnreadable => "unreadable",
        SettingsSaveProblemKind.InUse => "in_use",
        _ => "write_failed",
    };

    protected override void Update()
    {
        if (_told || _settings.SaveProblem is not { } problem)
            return;
        _told = true;
        Told = problem;
        if (reasonLabel != null)
        {
            var format = _localization.Or(ReasonKey(problem.Kind), "{0}: {1}");
            reasonLabel.Text = string.Format(CultureInfo.InvariantCulture, format, problem.Folder, problem.Detail);
        }
        window?.Open();
    }
}
