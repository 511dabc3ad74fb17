/*
 * Registers HandleSaveRequestSystem under the feature name "Save System", so running this feature
 * carries out requested saves.
 */
using Pembrik.Common.Framework;

namespace Pembrik.Features.Save;

/// <summary>Saving on request.</summary>
public sealed class SaveSystem : InjectableFeature
{
    public SaveSystem(Contexts contexts)
        : base("Save System")
    {
        Add(new HandleSaveRequestSystem(contexts));
    }
}
