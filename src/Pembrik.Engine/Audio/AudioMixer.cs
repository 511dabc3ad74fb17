namespace Pembrik.Engine.Audio;

/// <summary>
/// A mixer asset: a tree of groups under "Master", and named parameters exposed to code that each
/// drive one group's volume in decibels. Shared by reference between the sources that route to it.
/// </summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, AudioMixerGroup> _groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ExposedParameter> _parameters = new(StringComparer.Ordinal);

    public AudioMixer(string name = "Mixer")
    {
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null);
        _groups.Add(Master.Name, Master);
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    public IEnumerable<AudioMixerGroup> Groups => _groups.Values;

    /// <summary>Raised after any group volume changes, so playing sources can re-apply their gain.</summary>
    public event Action? Changed;

    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (_groups.ContainsKey(name))
        {
            throw new ArgumentException($"Mixer '{Name}' already has a group '{name}'.", nameof(name));
        }
        if (parent is not null && parent.Mixer != this)
        {
            throw new ArgumentException($"Group '{parent.Name}' belongs to another mixer.", nameof(parent));
        }
        var group = new AudioMixerGroup(this, name, parent ?? Master);
        _groups.Add(name, group);
        return group;
    }

    public AudioMixerGroup? FindGroup(string name) => _groups.GetValueOrDefault(name);

    /// <summary>Exposes the volume of a group under a parameter name; <paramref name="defaultDecibels"/> is what ClearFloat goes back to.</summary>
    public void ExposeVolume(string parameterName, AudioMixerGroup group, float defaultDecibels = 0f)
    {
        if (group.Mixer != this)
        {
            throw new ArgumentException($"Group '{group.Name}' belongs to another mixer.", nameof(group));
        }
        if (_parameters.ContainsKey(parameterName))
        {
            throw new ArgumentException($"Mixer '{Name}' already exposes '{parameterName}'.", nameof(parameterName));
        }
        _parameters.Add(parameterName, new ExposedParameter(group, defaultDecibels));
        SetGroupVolume(group, defaultDecibels);
    }

    public IEnumerable<string> ExposedParameters => _parameters.Keys;

    /// <summary>Sets an exposed parameter in decibels; false when no such parameter is exposed.</summary>
    public bool SetFloat(string parameterName, float decibels)
    {
        if (!_parameters.TryGetValue(parameterName, out var p))
        {
            return false;
        }
        SetGroupVolume(p.Group, decibels);
        return true;
    }

    public bool GetFloat(string parameterName, out float decibels)
    {
        if (_parameters.TryGetValue(parameterName, out var p))
        {
            decibels = p.Group.VolumeDecibels;
            return true;
        }
        decibels = 0f;
        return false;
    }

    /// <summary>Returns an exposed parameter to its default value.</summary>
    public bool ClearFloat(string parameterName)
    {
        if (!_parameters.TryGetValue(parameterName, out var p))
        {
            return false;
        }
        SetGroupVolume(p.Group, p.DefaultDecibels);
        return true;
    }

    private void SetGroupVolume(AudioMixerGroup group, float decibels)
    {
        // NaN would poison every gain below the group; treat it as silence, the safe side.
        var value = float.IsNaN(decibels) ? Decibels.Silent : Math.Clamp(decibels, Decibels.Silent, Decibels.Max);
        if (group.VolumeDecibels == value)
        {
            return;
        }
        group.VolumeDecibels = value;
        Changed?.Invoke();
    }

    private sealed record ExposedParameter(AudioMixerGroup Group, float DefaultDecibels);
}
