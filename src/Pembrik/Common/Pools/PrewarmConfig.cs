using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Pools;

/// <summary>How many idle copies of a template to have ready.</summary>
public sealed record Prewarm(SceneObject template, int count, bool changeParentOnDisable = true);

/// <summary>A list of templates to prepare copies of ahead of play.</summary>
public sealed record PrewarmConfig(IReadOnlyList<Prewarm> list);
