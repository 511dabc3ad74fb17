namespace Pembrik.Features.Onboarding;

/// <summary>One step of a tutorial.</summary>
public class TutorialAction
{
}
