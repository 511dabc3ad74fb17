namespace Pembrik.Features.GameStateMachine;

/// <summary>A collector hands its entities over unordered; requests are applied in the order they were raised.</summary>
internal static class RequestOrder
{
    public static readonly Comparison<InputEntity> ByCreation = static (a, b) => a.CreationIndex.CompareTo(b.CreationIndex);
}
