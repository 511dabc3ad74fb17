using System.Numerics;
using Pembrik.Common.Framework;
using Pembrik.Content.Configs;
using Pembrik.Engine.Animation;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Skins;

/// <summary>The character's graphics root: it wears the current skin and changes look when the skin changes.</summary>
public sealed class SkinBehaviour : ListeningView, IAnyCurrentSkinListener
{
    private Transform _transform = null!;
    private SceneObject? _graphics;

    /// <summary>The look worn now, for views and tests; none before a skin is applied.</summary>
    public SceneObject? CurrentGraphics => _graphics;

    [Inject]
    public void Init(Contexts contexts)
    {
        _transform = Transform;
        Listen(contexts).AddAnyCurrentSkinListener(this);
        if (contexts.meta.hasCurrentSkin)
            Apply(contexts.meta.currentSkin.value);
    }

    public void OnAnyCurrentSkin(MetaEntity entity, Skin value) => Apply(value);

    public void Apply(Skin? skin)
    {
        // A change to a skin no content has keeps the look the character wears.
        if (skin?.graphics is not { } template)
            return;
        if (_graphics is { IsDestroyed: false } && _graphics.Name == skin.name)
            return;
        // Only the look this view made goes: other children of the root (an anchor, an effect) stay.
        if (_graphics is { IsDestroyed: false } old)
            SceneObject.Destroy(old);
        var look = SceneObject.Instantiate(template, _transform);
        look.Name = skin.name;
        look.Transform.LocalPosition = Vector3.Zero;
        look.Transform.LocalRotation = Quaternion.Identity;
        look.Transform.LocalScale = Vector3.One;
        _graphics = look;
        GetComponentInParent<Animator>()?.RefreshTintTargets();
    }
}
