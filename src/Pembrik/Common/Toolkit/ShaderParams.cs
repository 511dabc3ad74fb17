using Pembrik.Engine.Rendering;

namespace Pembrik.Common.Toolkit;

/// <summary>Ids of the shader properties the game's effects set, worked out once.</summary>
public static class ShaderParams
{
    public static readonly int desaturate = ShaderProperty.ToId("_Desaturate");
    public static readonly int alpha = ShaderProperty.ToId("_Alpha");
    public static readonly int mainTexture = ShaderProperty.ToId("_MainTex");
    public static readonly int color = ShaderProperty.ToId("_Color");
    public static readonly int rampTexture = ShaderProperty.ToId("_Ramp");
    public static readonly int rimTexture = ShaderProperty.ToId("_RimRamp");
}
