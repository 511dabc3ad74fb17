using System.Numerics;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Onboarding;

/// <summary>Keeps its place relative to another rect, as it was when the scene was made, and turns as it does.</summary>
public sealed class FollowRectBehaviour : Behaviour
{
    public RectTransform? target;

    private Vector2 _offset;
    private bool _hasOffset;

    [Inject]
    public void Init() => _hasOffset = false;

    protected override void LateUpdate()
    {
        if (target == null || Transform is not RectTransform self)
            return;
        // The offset is taken from the first layout, since positions exist only once the UI has been laid out: the
        // first frame's late update comes before its layout, when neither rect has a place yet.
        if (!_hasOffset)
        {
            if (self.ScreenRect == default || target.ScreenRect == default)
                return;
            _offset = self.ScreenRect.Center - target.ScreenRect.Center;
            _hasOffset = true;
            return;
        }
        ScreenPlacement.MoveCentreTo(self, target.ScreenRect.Center + _offset);
        self.Rotation = target.Rotation;
    }
}
