namespace Pembrik.Features.Onboarding;

/// <summary>Runs one tutorial; the running one is the game context's current tutorial.</summary>
public class TutorialBrain
{
}
