using System.Numerics;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Flights;
using Pembrik.Scenes.Level;

namespace Pembrik.Scenes;

/// <summary>
/// The templates of everything that flies over the board, built once per game the first time one is asked for,
/// so every level's flights share the same pools.
/// </summary>
public sealed class FlightTemplateLibrary : IFlightTemplates
{
    public const string PointsParticle = "PointsParticle";
    public const string PointsBurst = "PointsBurst";

    /// <summary>The trail that carries a skill's points from its item to the cells it rewards.</summary>
    public const string ItemTrail = "ItemTrail";

    /// <summary>An item's icon flying across the board (pulled, consumed, generated).</summary>
    public const string FlyingIcon = "FlyingIcon";

    /// <summary>An item's icon flying off the board into the backpack.</summary>
    public const string FlyingImage = "FlyingImage";

    /// <summary>The ring around a skill's own cell when its effect lands.</summary>
    public const string SkillRing = "SkillRing";

    /// <summary>The burst of hearts where a healing item works.</summary>
    public const string HealBurst = "HealBurst";

    /// <summary>Where a destroyed or expired item was.</summary>
    public const string ItemPoof = "ItemPoof";

    /// <summary>Every template name; content may name only these.</summary>
    public static readonly IReadOnlySet<string> Names =
        new HashSet<string>(StringComparer.Ordinal) { PointsParticle, PointsBurst, ItemTrail, FlyingIcon, FlyingImage, SkillRing, HealBurst, ItemPoof };

    private Dictionary<string, SceneObject>? _templates;

    public bool TryGet(string name, out SceneObject template) => (_templates ??= Build()).TryGetValue(name, out template!);

    private static Dictionary<string, SceneObject> Build()
    {
        SceneObject[] templates =
        [
            Particle(PointsParticle, "points.spark", 30f, lifetime: 0.7f),
            Particle(PointsBurst, "points.burst", 56f, lifetime: 0.25f, pop: true),
            // Outlives the longest trail (1.5 skill steps of 0.5 s), then hands itself back.
            Particle(ItemTrail, "trail.spark", 34f, lifetime: 0.8f),
            Icon(FlyingIcon, 220f),
            Icon(FlyingImage, BoardLayout.Cell),
            Particle(SkillRing, "effect.ring", BoardLayout.Cell + 24f, lifetime: 0.35f, pop: true),
            Particle(HealBurst, "effect.heal", 90f, lifetime: 0.5f, pop: true),
            Particle(ItemPoof, "effect.poof", BoardLayout.Cell, lifetime: 0.35f, pop: true),
        ];
        return templates.ToDictionary(t => t.Name, StringComparer.Ordinal);
    }

    /// <summary>A template kept out of the scene: the pools copy it.</summary>
    private static SceneObject Particle(string name, string sprite, float size, float lifetime, bool pop = false)
    {
        var template = Icon(name, size);
        template.GetComponent<Image>()!.Sprite = sprite;
        var particle = template.AddComponent<FlightParticle>();
        particle.lifetime = lifetime;
        particle.pop = pop;
        return template;
    }

    /// <summary>A bare image; the flight shows the item's sprite on it and hands it back when it lands.</summary>
    private static SceneObject Icon(string name, float size)
    {
        var template = SceneObject.WithTransform<RectTransform>(name);
        ((RectTransform)template.Transform).At(Vector2.Zero, new Vector2(size));
        template.AddComponent<Image>().RaycastTarget = false;
        return template;
    }
}

/// <summary>Binds the flight templates for the flights of the core scene's container.</summary>
public sealed class FlightTemplatesInstaller : AssetInstaller
{
    public override void InstallBindings() => Container.Bind<IFlightTemplates>().FromInstance(new FlightTemplateLibrary());
}
