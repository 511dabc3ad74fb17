/*
 * Keeps parameters of all types as floats in slots keyed by the hash of the name: bools and
 * triggers are written as 1 or 0, ints as whole numbers. Name overloads hash the name on each
 * call, id overloads skip that, and both end in Set or Get. An unknown parameter logs a warning
 * and changes nothing.
 */
using Pembrik.Engine.Diagnostics;

namespace Pembrik.Engine.Animation;

public sealed partial class AnimatorStateMachine
{
    public bool HasParameter(string name) => _parameters.ContainsKey(AnimatorIds.Of(name));

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => Set(AnimatorIds.Of(name), 1f, name);

    public void SetTrigger(int id) => Set(id, 1f, null);

    public void ResetTrigger(string name) => Set(AnimatorIds.Of(name), 0f, name);

    public void ResetTrigger(int id) => Set(id, 0f, null);

    public bool GetTrigger(string name) => Get(AnimatorIds.Of(name), name) != 0f;

    public void SetBool(string name, bool value) => Set(AnimatorIds.Of(name), value ? 1f : 0f, name);

    public void SetBool(int id, bool value) => Set(id, value ? 1f : 0f, null);

    public bool GetBool(string name) => Get(AnimatorIds.Of(name), name) != 0f;

    public void SetFloat(string name, float value) => Set(AnimatorIds.Of(name), value, name);

    public void SetFloat(int id, float value) => Set(id, value, null);

    public float GetFloat(string name) => Get(AnimatorIds.Of(name), name);

    public void SetInteger(string name, int value) => Set(AnimatorIds.Of(name), value, name);

    public void SetInteger(int id, int value) => Set(id, value, null);

    /// <summary>
    /// The cast drops any fraction, so a Float parameter at 2.7 reads as 2.
    /// </summary>
    public int GetInteger(string name) => (int)Get(AnimatorIds.Of(name), name);

    /// <summary>
    /// The name serves only the warning; callers holding just an id pass null, and the id's digits
    /// are logged instead.
    /// </summary>
    private void Set(int id, float value, string? name)
    {
        if (!_parameters.TryGetValue(id, out var slot))
        {
            // A missing parameter is a content slip, not a reason to stop the game.
            DebugLog.Warning($"Animator '{Controller.Name}': parameter '{name ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture)}' does not exist.");
            return;
        }
        // Truncating here keeps an Int whole even when it is written through SetFloat: 2.7 is
        // stored as 2, and -2.7 as -2.
        slot.Value = slot.Parameter.Type == AnimatorParameterType.Int ? MathF.Truncate(value) : value;
    }

    private float Get(int id, string name)
    {
        if (_parameters.TryGetValue(id, out var slot))
        {
            return slot.Value;
        }
        DebugLog.Warning($"Animator '{Controller.Name}': parameter '{name}' does not exist.");
        return 0f;
    }

    private sealed class ParameterSlot(AnimatorParameter parameter)
    {
        public AnimatorParameter Parameter { get; } = parameter;

        public float Value { get; set; }
    }
}
