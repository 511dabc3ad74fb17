using Pembrik.Common.Framework;

namespace Pembrik.Features.Input;

/// <summary>Turns the pointer into the screen-input entity before anything else of the frame runs.</summary>
public class InputSystems : InjectableFeature
{
    public InputSystems(Contexts contexts)
        : base("Input Systems")
    {
        Add(new ScreenInputSystem(contexts));
    }
}
