using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Audio;

/// <summary>
/// Sets the music or the effects volume; at its minimum the channel is switched off, above it on again. The
/// systems of the audio feature carry the value to the mixer and to storage.
/// </summary>
public sealed class VolumeSlider : Behaviour
{
    public enum MixerType
    {
        Sound = 0,
        Music = 1,
    }

    public MixerType mixerType;

    private SoundType Type => mixerType == MixerType.Music ? SoundType.Music : SoundType.Sfx;

    private Contexts? _contexts;
    private Slider? _slider;
    private float _value = SoundStorageKeys.DefaultVolume;
    private bool _listening;

    protected override void Awake() => _slider = GetComponentInChildren<Slider>(includeInactive: true);

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _slider ??= GetComponentInChildren<Slider>(includeInactive: true);
        _value = Type.Volume(contexts.meta) ?? _value;
    }

    protected override void Start() => _slider?.SetValueWithoutNotify(_value);

    protected override void OnEnable()
    {
        if (_slider == null || _listening)
            return;
        _slider.OnValueChanged.AddListener(OnValueChanged);
        _listening = true;
    }

    protected override void OnDisable()
    {
        if (_slider != null && _listening)
            _slider.OnValueChanged.RemoveListener(OnValueChanged);
        _listening = false;
    }

    public void OnValueChanged(float value)
    {
        if (_contexts == null || _slider == null)
            return;
        _value = value;
        Type.Set(_contexts.meta, on: value > _slider.MinValue, value);
    }
}
