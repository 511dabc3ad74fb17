using System.Numerics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.ConfigEditor;

/// <summary>
/// An immediate-mode layer over the game's UI for the configuration editor: each pass rebuilds the widgets
/// from the calls made, and a button or text field reports in the next pass what was done to it in between.
/// Controls are told apart by the order they are drawn in, as immediate-mode GUIs do.
/// </summary>
public sealed class EditorGui
{
    public const float RowHeight = 34f;
    public const float Spacing = 6f;

    /// <summary>Width of one character as a share of the font size, for sizing buttons and labels to their text.</summary>
    private const float CharWidthPerSize = 0.56f;

    private static readonly Color Text = Color.FromHex("#F2F2F2");
    private static readonly Color ButtonColor = Color.FromHex("#3A6EA5");
    private static readonly Color DisabledColor = Color.FromHex("#4A4F63");
    private static readonly Color HelpColor = Color.FromHex("#8E6BBF");
    private static readonly Color GroupColor = Color.FromHex("#FFFFFF14");
    private static readonly Color FieldColor = Color.FromHex("#14161F");
    private static readonly Color TooltipColor = Color.FromHex("#FFD166");
    private static readonly Color TooltipText = Color.FromHex("#1B1D2B");

    private readonly HashSet<int> _pressed = [];
    private readonly HashSet<int> _pressedNow = [];
    private readonly Dictionary<int, string> _typed = [];
    private readonly Dictionary<int, TextField> _fields = [];
    private readonly Stack<Transform> _groups = new();
    private RectTransform? _root;
    private int _control;
    private int _focused = -1;

    /// <summary>The size of every text of the widgets drawn from now on.</summary>
    public float FontSize { get; set; } = 18f;

    /// <summary>Something was pressed or typed since the last pass, so the next pass has news.</summary>
    public bool HasInput { get; private set; }

    /// <summary>The widgets of the last pass, by caption, for tests and tools that press them.</summary>
    public IReadOnlyList<(string Caption, SceneObject Widget)> Widgets => _widgets;

    private readonly List<(string Caption, SceneObject Widget)> _widgets = [];

    /// <summary>Starts a pass: the widgets of the last pass go, and what was done to them becomes this pass's answers.</summary>
    public void Begin(RectTransform root)
    {
        // A field keeps its focus across passes; a click elsewhere (which unfocused it) ends it.
        var focused = _fields.Where(f => f.Value.IsFocused).Select(f => (int?)f.Key).FirstOrDefault();
        _focused = focused ?? (_typed.Count > 0 ? _focused : -1);
        _pressed.Clear();
        _pressed.UnionWith(_pressedNow);
        _pressedNow.Clear();
        HasInput = false;
        _fields.Clear();
        _widgets.Clear();
        foreach (var child in root.Children.ToArray())
        {
            // Hidden at once: a destroyed object stays until the frame ends and would be drawn under the new widgets.
            child.SceneObject.SetActive(false);
            SceneObject.Destroy(child.SceneObject);
        }
        _root = root;
        _groups.Clear();
        _groups.Push(root);
        _control = 0;
    }

    /// <summary>Ends the pass; typing not read by now is dropped.</summary>
    public void End() => _typed.Clear();

    public void BeginVertical(string style = "")
    {
        var group = Group<VerticalLayoutGroup>("Vertical", style == "group");
        group.FitContent = true;
        group.Padding = Padding.All(style == "group" ? Spacing : 0);
        _groups.Push(group.Transform);
    }

    public void BeginHorizontal()
    {
        var group = Group<HorizontalLayoutGroup>("Horizontal", false);
        ((RectTransform)group.Transform).SizeDelta = new Vector2(0, RowHeight);
        group.StretchCross = false;
        group.AlignCross = 0.5f;
        _groups.Push(group.Transform);
    }

    public void EndVertical() => _groups.Pop();

    public void EndHorizontal() => _groups.Pop();

    public void Label(string text, float width = 0)
    {
        var label = NewLabel("Label", Parent, text, Text);
        label.RectTransform.SizeDelta = new Vector2(width > 0 ? width : WidthOf(text), RowHeight);
        _widgets.Add((text, label.SceneObject));
    }

    /// <summary>A button; true in the pass after it was pressed.</summary>
    public bool Button(string caption, bool enabled = true, string style = "")
    {
        var id = _control++;
        var image = UiObjects.Create<Image>("Button " + caption, Parent);
        image.RectTransform.SizeDelta = new Vector2(ButtonWidth(caption), RowHeight - 4);
        image.CornerRadius = 6;
        image.Color = !enabled ? DisabledColor : style == "help" ? HelpColor : ButtonColor;
        var button = image.SceneObject.AddComponent<Button>();
        button.Interactable = enabled;
        button.TargetGraphic = image;
        button.OnClick.AddListener(() =>
        {
            _pressedNow.Add(id);
            HasInput = true;
        });
        var label = NewLabel("Caption", image.Transform, caption, Text);
        label.Horizontal = HorizontalAlign.Center;
        label.Vertical = VerticalAlign.Middle;
        label.RectTransform.Stretch();
        _widgets.Add((caption, image.SceneObject));
        var pressed = enabled && _pressed.Remove(id);
        if (pressed)
        {
            // What the press changed shows in the pass after this one.
            HasInput = true;
        }
        return pressed;
    }

    /// <summary>A one-line text field; returns what was typed into it since the last pass, else <paramref name="text"/>.</summary>
    public string TextField(string text, float width = 160f)
    {
        var id = _control++;
        var shown = _typed.TryGetValue(id, out var typed) ? typed : text;
        var image = UiObjects.Create<Image>("TextField", Parent);
        image.RectTransform.SizeDelta = new Vector2(width, RowHeight - 4);
        image.Color = FieldColor;
        var field = image.SceneObject.AddComponent<TextField>();
        field.TargetGraphic = image;
        var label = NewLabel("Text", image.Transform, "", Text);
        label.Vertical = VerticalAlign.Middle;
        label.RectTransform.Stretch(Spacing, 0, Spacing, 0);
        field.TextLabel = label;
        field.Text = shown;
        if (_focused == id)
        {
            field.Focus();
        }
        field.ValueChanged += value =>
        {
            _typed[id] = value;
            _focused = id;
            HasInput = true;
        };
        _fields[id] = field;
        _widgets.Add((shown, image.SceneObject));
        return shown;
    }

    /// <summary>A text box at a fixed place of the editor's root, over the other widgets.</summary>
    public void Box(Rect rect, string text)
    {
        var image = UiObjects.Create<Image>("Tooltip", _root!);
        image.Color = TooltipColor;
        image.CornerRadius = 8;
        var place = image.RectTransform;
        place.AnchorMin = place.AnchorMax = place.Pivot = Vector2.Zero;
        place.AnchoredPosition = new Vector2(rect.X, rect.Y);
        place.SizeDelta = new Vector2(rect.Width, rect.Height);
        image.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var label = NewLabel("Text", image.Transform, text, TooltipText);
        label.Wrap = true;
        label.RectTransform.Stretch(Spacing, Spacing, Spacing, Spacing);
        _widgets.Add((text, image.SceneObject));
    }

    /// <summary>Types into the field drawn with that text in the last pass, as a keyboard would.</summary>
    public void Type(SceneObject field, string text)
    {
        var input = field.GetComponent<TextField>() ?? throw new ArgumentException($"'{field.Name}' is not a text field.", nameof(field));
        input.Focus();
        input.Text = text;
        var key = KeyOf(input);
        _typed[key] = text;
        _focused = key;
        HasInput = true;
    }

    private Transform Parent => _groups.Peek();

    private int KeyOf(TextField field) => _fields.First(f => ReferenceEquals(f.Value, field)).Key;

    private T Group<T>(string name, bool panel) where T : LayoutGroup, new()
    {
        var rect = UiObjects.Create(name, Parent);
        if (panel)
        {
            var background = rect.SceneObject.AddComponent<Image>();
            background.Color = GroupColor;
            background.CornerRadius = 8;
            background.RaycastTarget = false;
        }
        var group = rect.SceneObject.AddComponent<T>();
        group.Spacing = Spacing;
        return group;
    }

    /// <summary>How wide a button with this caption is drawn, so callers can break rows before they overflow.</summary>
    public float ButtonWidth(string caption) => WidthOf(caption) + 2 * Spacing;

    private float WidthOf(string text) => Math.Max(20f, text.Length * FontSize * CharWidthPerSize);

    private Label NewLabel(string name, Transform parent, string text, Color color)
    {
        var label = UiObjects.Create<Label>(name, parent);
        label.Text = text;
        label.FontSize = FontSize;
        label.Color = color;
        label.Wrap = false;
        label.RichText = false;
        label.Vertical = VerticalAlign.Middle;
        return label;
    }
}
