using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Ui;

/// <summary>Clips what its element's children draw, and where the pointer can hit them, to its rect.</summary>
public sealed class RectMask : Behaviour;
