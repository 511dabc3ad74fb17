namespace Pembrik.Features.Onboarding;

/// <summary>A part of a tutorial's interface that reacts when the interface is shown or hidden.</summary>
public interface IOnboardingUI
{
    bool IsEnabled();

    void OnShow();

    void OnHide();
}
