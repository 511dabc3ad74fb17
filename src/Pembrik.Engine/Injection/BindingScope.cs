namespace Pembrik.Engine.Injection;

/// <summary>How many objects a binding hands out.</summary>
public enum BindingScope
{
    /// <summary>A new object for every request.</summary>
    Transient,

    /// <summary>One object per concrete type and container, shared by every binding of that type.</summary>
    Single,
}
