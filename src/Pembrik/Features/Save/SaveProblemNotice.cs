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
    public const string BannerKey = "save.problem.banner";

    public Window? window;

    /// <summary>Shown, once the card is put away, for as long as nothing can be saved.</summary>
    public SceneObject? banner;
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
        SettingsSaveProblemKind.LockUnavailable => "lock_unavailable",
        _ => "write_failed",
    };

    /// <summary>The most characters a path or other unbroken word of the reason keeps: more would run past the card.</summary>
    public const int LongestWord = 30;

    /// <summary>A word longer than the card's line, its middle given up for "…": the start and the end say which path it is.</summary>
    public static string Shortened(string word)
    {
        if (word.Length <= LongestWord)
            return word;
        var head = (LongestWord - 1) / 3;
        return string.Concat(word.AsSpan(0, head), "…", word.AsSpan(word.Length - (LongestWord - 1 - head)));
    }

    protected override void Update()
    {
        var showBanner = _told && _settings.SaveProblem != null && window is not { IsActive: true };
        if (banner != null && banner.ActiveSelf != showBanner)
            banner.SetActive(showBanner);
        if (_told || _settings.SaveProblem is not { } problem)
            return;
        _told = true;
        Told = problem;
        if (reasonLabel != null)
        {
            var format = _localization.Or(ReasonKey(problem.Kind), "{0}: {1}");
            var folder = Shortened(problem.Folder);
            var detail = string.Join(' ', problem.Detail.Replace(problem.Folder, folder, StringComparison.Ordinal).Split(' ').Select(Shortened));
            reasonLabel.Text = string.Format(CultureInfo.InvariantCulture, format, folder, detail);
        }
        window?.Open();
    }
}
