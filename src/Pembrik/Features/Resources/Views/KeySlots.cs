using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Resources.Views;

/// <summary>Lights the first k key slots and shows the empty look in the others.</summary>
public static class KeySlots
{
    public static void Show(IReadOnlyList<SceneObject> keysOn, IReadOnlyList<SceneObject> keysOff, int keys)
    {
        for (var i = 0; i < keysOn.Count; i++)
        {
            keysOn[i].SetActive(i < keys);
            if (i < keysOff.Count)
                keysOff[i].SetActive(i >= keys);
        }
    }
}
