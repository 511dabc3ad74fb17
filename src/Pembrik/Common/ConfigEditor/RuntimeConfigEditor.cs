using System.Globalization;
using System.Numerics;
using System.Reflection;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Platform.DebugConsole;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.ConfigEditor;

/// <summary>The configuration objects the editor offers, given to it alone.</summary>
public sealed record ConfigEditorFiles(IReadOnlyList<object> Files);

/// <summary>
/// Tunes configuration objects while the game runs, in a development run: "ShowConfigEditor" on the console
/// stops game time and lists the objects; one opens its public fields, each drawn by the first drawer that
/// supports its type; nested objects open a level deeper behind a breadcrumb and a back button. Edits go
/// straight into the live objects and take effect at once; nothing is saved.
/// </summary>
public sealed class RuntimeConfigEditor : Behaviour
{
    public const string ShowCommand = "ShowConfigEditor";
    public const float ReferenceSize = 500f;
    public const int SortOrder = 900;
    /// <summary>The width a row of root buttons may take, in canvas units.</summary>
    public const float RowWidth = DesignSize.Width - 4 * EditorGui.Spacing;

    /// <summary>Seconds of real time between two redraws when nothing was pressed (fields may change by themselves).</summary>
    public const float IdleRedraw = 0.5f;

    private static readonly Color Shade = Color.FromHex("#0D0E16F0");

    private readonly Stack<Selection> _path = new();
    private IReadOnlyList<object> _configFies = [];
    private IReadOnlyList<ITypeDrawer> _drawers = [];
    private DebugConsole? _console;
    private bool _isDisplaying;
    private Tooltip? _tip;
    private SceneObject? _panel;
    private RectTransform? _content;
    private float _nextRedraw;

    /// <summary>The size of the editor's texts.</summary>
    public int fontSize = 18;
    public Vector2 _scrollPositon;

    /// <summary>One step of the breadcrumb: what was selected and the name it shows under.</summary>
    public readonly record struct Selection(string name, object? value);

    public EditorGui Gui { get; } = new();

    public bool IsDisplaying => _isDisplaying;

    public IReadOnlyCollection<Selection> Path => _path;

    public Tooltip? Tip => _tip;

    /// <summary>The editor's scale over a 500-unit reference screen.</summary>
    public float ScaleFactor
    {
        get
        {
            var (width, height) = SceneObject.Runtime?.Backend.Window.Size ?? (DesignSize.Width, DesignSize.Height);
            return MathF.Max(width / ReferenceSize, height / ReferenceSize);
        }
    }

    [Inject]
    public void Init(ConfigEditorFiles files, IReadOnlyList<ITypeDrawer> drawers, DebugConsole? console = null)
    {
        _configFies = files.Files;
        _drawers = drawers;
        _console = console;
        _console?.Register(new ConsoleCommand(ShowCommand, ShowCommand, _ => { Show(); return "config editor shown"; }));
    }

    public void Show()
    {
        _isDisplaying = true;
        Runtime.Time.TimeScale = 0f;
        _panel?.SetActive(true);
        _nextRedraw = 0f;
    }

    public void Select(object? value, string name) => _path.Push(new Selection(name, value));

    public bool IsSelected(object asset) => _path.Count > 0 && ReferenceEquals(_path.Peek().value, asset);

    public void AddTip(Tooltip tooltip) => _tip = tooltip;

    /// <summary>Draws the editor once: the close button, the breadcrumb or the root buttons, the selected object, the tip.</summary>
    public void Redraw()
    {
        Gui.Begin(_content!);
        SetStyle();
        DrawContents();
        DrawTip();
        Gui.End();
        _nextRedraw = RealTime + IdleRedraw;
    }

    public void DrawContents()
    {
        DrawClose();
        DrawBreadCrubms();
        DrawSelectedObject();
    }

    public void DrawObject(object? value)
    {
        if (value is null)
        {
            Gui.Label("(nothing)");
            return;
        }
        Gui.BeginVertical("group");
        foreach (var field in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static))
        {
            if (!field.IsLiteral && !(field.IsStatic && field.IsInitOnly))
            {
                DrawField(field, value);
            }
        }
        Gui.EndVertical();
    }

    /// <summary>A text field with the value's text; entered text of the field's type is stored, anything else is ignored.</summary>
    public void DrawPrimitiveInputField(FieldInfo field, object target) => EditPrimitive(Gui, field, target);

    /// <summary>The field as a text field; returns whether entered text was stored.</summary>
    public static bool EditPrimitive(EditorGui gui, FieldInfo field, object target, float width = 160f)
    {
        var current = Convert.ToString(field.GetValue(target), CultureInfo.InvariantCulture) ?? "";
        var entered = gui.TextField(current, width);
        if (entered == current || entered.Length == 0)
        {
            return false;
        }
        try
        {
            field.SetValue(target, Convert.ChangeType(entered, field.FieldType, CultureInfo.InvariantCulture));
            return true;
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            return false;
        }
    }

    public void DrawField(FieldInfo field, object target)
    {
        var drawer = _drawers.FirstOrDefault(d => d.IsSupporting(field.FieldType));
        if (drawer is null)
        {
            FieldNotSupported(field);
            return;
        }
        Gui.BeginHorizontal();
        drawer.Draw(this, field, target);
        DrawTipButton(field);
        Gui.EndHorizontal();
    }

    public void DrawTipButton(FieldInfo field)
    {
        if (field.GetCustomAttribute<TooltipAttribute>() is { } note && Gui.Button("?", style: "help"))
        {
            AddTip(new Tooltip(field.Name + "\n" + note.tooltip, Tooltip.Area, RealTime));
        }
    }

    public void FieldNotSupported(FieldInfo field)
    {
        Gui.BeginHorizontal();
        Gui.Label(field.Name);
        Gui.Label("Type not supported");
        Gui.EndHorizontal();
    }

    public void DrawTip()
    {
        if (_tip is null)
        {
            return;
        }
        if (_tip.IsActive(RealTime))
        {
            _tip.Draw(Gui);
        }
        else
        {
            _tip = null;
        }
    }

    protected override void Awake() => BuildPanel();

    protected override void Update()
    {
        // Never between a press and its release: the click would land on a widget that no longer exists.
        var idle = RealTime >= _nextRedraw && !Runtime.Input.IsButtonDown(MouseButton.Left);
        if (_isDisplaying && (Gui.HasInput || idle || (_tip is not null && !_tip.IsActive(RealTime))))
        {
            Redraw();
        }
    }

    protected override void OnDestroy()
    {
        _console?.Unregister(ShowCommand);
        if (_isDisplaying && SceneObject.Runtime is { } runtime)
        {
            runtime.Time.TimeScale = 1f;
        }
    }

    // The editor's style is its text size; sizes are in canvas units, which the canvas scales to the window.
    private void SetStyle() => Gui.FontSize = fontSize;

    private void DrawClose()
    {
        if (Gui.Button("Close"))
        {
            _isDisplaying = false;
            Runtime.Time.TimeScale = 1f;
            _panel?.SetActive(false);
        }
    }

    private void DrawBreadCrubms()
    {
        if (_path.Count < 2)
        {
            DrawRootButtons();
        }
        else
        {
            DrawPath();
        }
    }

    private void DrawSelectedObject()
    {
        if (_path.Count > 0)
        {
            DrawObject(_path.Peek().value);
        }
    }

    // The portrait screen is narrow, so the root buttons wrap into rows instead of one long row.
    private void DrawRootButtons()
    {
        var start = 0;
        while (start < _configFies.Count)
        {
            var end = start + 1;
            var width = Gui.ButtonWidth(NameOf(_configFies[start]));
            while (end < _configFies.Count && (width += EditorGui.Spacing + Gui.ButtonWidth(NameOf(_configFies[end]))) <= RowWidth)
            {
                end++;
            }
            Gui.BeginHorizontal();
            for (var i = start; i < end; i++)
            {
                DrawConfigButton(_configFies[i]);
            }
            Gui.EndHorizontal();
            start = end;
        }
    }

    private void DrawConfigButton(object asset)
    {
        var name = NameOf(asset);
        if (Gui.Button(name, enabled: !IsSelected(asset)))
        {
            _path.Clear();
            Select(asset, name);
        }
    }

    private void DrawPath()
    {
        Gui.BeginVertical("group");
        if (Gui.Button("Back"))
        {
            _path.Pop();
        }
        Gui.BeginHorizontal();
        foreach (var selection in _path.Reverse())
        {
            Gui.Label(selection.name + " > ");
        }
        Gui.EndHorizontal();
        Gui.EndVertical();
    }

    /// <summary>An asset's own name (its public text field "name"), else its type's name.</summary>
    private static string NameOf(object asset) =>
        asset.GetType().GetField("name", BindingFlags.Public | BindingFlags.Instance)?.GetValue(asset) is string { Length: > 0 } name
            ? name
            : asset.GetType().Name;

    private float RealTime => SceneObject.Runtime?.Time.RealtimeSinceStartup ?? 0f;

    private void BuildPanel()
    {
        var canvas = UiObjects.CreateCanvas(SceneObject.Scene!, "Config Editor", SortOrder);
        var shade = UiObjects.Create<Image>("Shade", canvas.Transform);
        shade.RectTransform.Stretch();
        shade.Color = Shade;
        var view = UiObjects.Create("Viewport", shade.Transform).Stretch(EditorGui.Spacing * 2, EditorGui.Spacing * 2, EditorGui.Spacing * 2, EditorGui.Spacing * 2);
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        _content = UiObjects.Create("Content", view);
        _content.AnchorMin = Vector2.Zero;
        _content.AnchorMax = new Vector2(1, 0);
        _content.Pivot = Vector2.Zero;
        _content.SizeDelta = Vector2.Zero;
        var column = _content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.FitContent = true;
        column.Spacing = EditorGui.Spacing;
        scroll.Content = _content;
        _panel = canvas.SceneObject;
        _panel.SetActive(false);
    }
}

/// <summary>A note on a configuration field that the editor shows behind its "?" button.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TooltipAttribute(string tooltip) : Attribute
{
    public readonly string tooltip = tooltip;
}
