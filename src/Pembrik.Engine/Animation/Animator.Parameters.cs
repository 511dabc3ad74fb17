namespace Pembrik.Engine.Animation;

// Parameter calls made before the animator woke (or without a controller) are dropped, as they
// would be by an animator with nothing to play.
public sealed partial class Animator
{
    public void SetTrigger(string name) => _machine?.SetTrigger(name);

    public void SetTrigger(int id) => _machine?.SetTrigger(id);

    public void ResetTrigger(string name) => _machine?.ResetTrigger(name);

    public void SetBool(string name, bool value) => _machine?.SetBool(name, value);

    public void SetBool(int id, bool value) => _machine?.SetBool(id, value);

    public bool GetBool(string name) => _machine?.GetBool(name) ?? false;

    public void SetFloat(string name, float value) => _machine?.SetFloat(name, value);

    public void SetFloat(int id, float value) => _machine?.SetFloat(id, value);

    public float GetFloat(string name) => _machine?.GetFloat(name) ?? 0f;

    public void SetInteger(string name, int value) => _machine?.SetInteger(name, value);

    public void SetInteger(int id, int value) => _machine?.SetInteger(id, value);

    public int GetInteger(string name) => _machine?.GetInteger(name) ?? 0;

    public void Play(string stateName, float normalizedTime = 0f) => _machine?.Play(stateName, normalizedTime);

    /// <summary>Back to the default state and parameter values (for an object reused from a pool).</summary>
    public void Rebind()
    {
        UndoPose();
        _machine?.Rebind();
    }

    public static int StringToHash(string name) => AnimatorIds.Of(name);
}
