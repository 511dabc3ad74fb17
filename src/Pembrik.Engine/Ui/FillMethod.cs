namespace Pembrik.Engine.Ui;

public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>Where a fill starts: Left/Top for straight fills (Right/Bottom reverse them); for radial fills, the angle it starts at.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Top,
    Bottom,
}
