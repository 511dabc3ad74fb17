using Pembrik.Common.Framework;
using Pembrik.Common.Storage;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Skins;

/// <summary>Stores the name of the worn skin whenever it changes, so the next start wears it again.</summary>
public sealed class SaveCurrentSkinSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta), IStoredProgressSaver
{
    private IStorageService _storage = null!;

    [Inject]
    public void Init(IStorageService storage) => _storage = storage;

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.CurrentSkin);

    protected override bool Filter(MetaEntity entity) => entity.hasCurrentSkin;

    protected override void Execute(List<MetaEntity> entities)
    {
        // A change to a name no skin has leaves none worn; the stored choice stays as it was.
        if (entities[0].currentSkin.value is { } skin)
        {
            _storage.SetString(SkinKeys.Current, skin.name);
            contexts.meta.flagSaveRequest = true;
        }
    }
}
