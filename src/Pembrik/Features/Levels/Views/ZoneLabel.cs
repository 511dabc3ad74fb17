/*
 * Writes the current zone's number into a label found among its children, inactive ones included,
 * whenever the zone changes.
 */
using System.Globalization;
using Pembrik.Common.Framework;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Levels.Views;

/// <summary>The zone number as played (it keeps counting in the loop), plus an offset.</summary>
public sealed class ZoneLabel : Behaviour, IAnyCurrentZoneListener
{
    public int offset;

    private Label? _label;
    private ListenerEntity? _listener;

    protected override void Awake() => _label = GetComponentInChildren<Label>(includeInactive: true);

    [Inject]
    public void Init(Contexts contexts)
    {
        _listener = new ListenerEntity(this);
        _listener.Get(contexts.meta).AddAnyCurrentZoneListener(this);
    }

    public void OnAnyCurrentZone(MetaEntity entity, int number, ZoneConfig config)
    {
        // Awake may have found no label, and the change is then ignored.
        if (_label != null)
        {
            // The number is not wrapped to the zone list: with 5 zones, zone number 7 and offset 1
            // show 8.
            _label.Text = (number + offset).ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnDestroy() => _listener?.Release();
}
