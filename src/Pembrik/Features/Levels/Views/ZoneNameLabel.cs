using Pembrik.Common.Framework;
using Pembrik.Common.Localization;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Levels.Views;

/// <summary>
/// The name of the zone actually played, in the player's language. The zone's number keeps counting once the
/// zones come round again; the name shows which of them the levels are drawn from.
/// </summary>
public sealed class ZoneNameLabel : Behaviour, IAnyCurrentZoneListener
{
    private Label? _label;
    private ListenerEntity? _listener;
    private LocalizationService? _localization;
    private ZoneConfig? _zone;

    protected override void Awake() => _label = GetComponent<Label>();

    [Inject]
    public void Init(Contexts contexts, LocalizationService? localization = null)
    {
        _localization = localization;
        _listener = new ListenerEntity(this);
        _listener.Get(contexts.meta).AddAnyCurrentZoneListener(this);
        localization.Follow(this, Show);
        if (contexts.meta.hasCurrentZone)
            _zone = contexts.meta.currentZone.config;
        Show();
    }

    public void OnAnyCurrentZone(MetaEntity entity, int number, ZoneConfig config)
    {
        _zone = config;
        Show();
    }

    private void Show()
    {
        if (_label != null && _zone != null)
            _label.Text = _localization.Or(LocalizedText.ContentCode("zone", _zone.name, "name"), _zone.name);
    }

    protected override void OnDestroy()
    {
        _listener?.Release();
    }
}
