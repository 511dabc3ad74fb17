using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Waves;

/// <summary>One enemy encounter of a wave.</summary>
public sealed record Encounter(SceneObject enemy, int coinReward, int expReward, bool isBoss);
