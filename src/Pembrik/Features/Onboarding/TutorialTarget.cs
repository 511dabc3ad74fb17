namespace Pembrik.Features.Onboarding;

/// <summary>Marks a scene object that tutorial steps point at, registered under its key.</summary>
public class TutorialTarget
{
    public string key { get; init; } = "";
}
