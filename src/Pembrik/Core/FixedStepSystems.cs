using Pembrik.Common.Framework;
using Pembrik.Features.Audio;
using Pembrik.Features.Collectibles;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Haptics;
using Pembrik.Features.Levels;
using Pembrik.Features.Onboarding;
using Pembrik.Features.PhysicsBridge;
using Pembrik.Features.Resources;
using Pembrik.Features.Save;
using Pembrik.Features.Skins;
using Pembrik.Features.Timers;

namespace Pembrik.Core;

/// <summary>
/// The root run once per physics step: state requests, input events, level flow, timers, physics, the stored progress
/// (wallet, skins) and the input cleanup.
/// Nothing here runs while the time scale is 0, but for the sound settings (see <see cref="UpdateWhileTimeStopped"/>).
/// The save itself is not a physics step's work: a frame can hold several physics steps or none, and a purchase's
/// price and what it bought are stored by systems of both roots, so <see cref="Save"/> runs in the frame's
/// <see cref="ProgressSavePass"/>, after both.
/// </summary>
public sealed class FixedStepSystems : InjectableFeature
{
    private readonly AudioSystem _audio;
    private readonly SaveSystem _save;

    public FixedStepSystems(Contexts contexts)
        : base("Fixed Step Systems")
    {
        Add(new GameStateSystem(contexts));
        // Input events are told here, just before the level flow takes the load request they are about: told any
        // later, the request would already be gone.
        Add(new InputEventSystems(contexts));
        Add(new LevelSystems(contexts));
        Add(new TimerSystem(contexts));
        Add(new PhysicsSystem(contexts));
        Add(new CollectibleSystems(contexts));
        Add(new ResourceSystems(contexts));
        Add(new SkinSystems(contexts));
        Add(new HapticFeedbackFixedStepSystem(contexts));
        Add(_audio = new AudioSystem(contexts));
        Add(new OnboardingSystem(contexts));
        Add(new InputCleanupSystems(contexts));
        _save = new SaveSystem(contexts);
    }

    /// <summary>The save on request, run by the frame's save pass rather than by the physics step.</summary>
    public SaveSystem Save => _save;

    /// <summary>What runs on frames while the time scale is 0: only the sound settings, which must not wait for play to resume.</summary>
    public void UpdateWhileTimeStopped()
    {
        _audio.Execute();
        _audio.Cleanup();
    }
}
