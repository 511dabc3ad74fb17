using Pembrik.Common.Framework;

namespace Pembrik.Features.Skins;

/// <summary>Puts on the stored skin at start-up and stores every change of it.</summary>
public sealed class SkinSystems : InjectableFeature
{
    public SkinSystems(Contexts contexts) : base("Skin Systems")
    {
        Add(new InitSkinsSystem());
        Add(new SaveCurrentSkinSystem(contexts));
    }
}
