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
/// (wallet, skins), saving and the input cleanup.
/// Nothing here runs while the time scale is 0, but for the sound settings (see <see cref="UpdateWhileTimeStopped"/>).
/// </summary>
public sealed class FixedStepSystems : InjectableFeature
{
    private readonly AudioSystem _audio;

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
        Add(new SaveSystem(contexts));
        Add(new HapticFeedbackFixedStepSystem(contexts));
        Add(_audio = new AudioSystem(contexts));
        Add(new OnboardingSystem(contexts));
        Add(new InputCleanupSystems(contexts));
    }

    /// <summary>What runs on frames while the time scale is 0: only the sound settings, which must not wait for play to resume.</summary>
    public void UpdateWhileTimeStopped()
    {
        _audio.Execute();
        _audio.Cleanup();
    }
}
