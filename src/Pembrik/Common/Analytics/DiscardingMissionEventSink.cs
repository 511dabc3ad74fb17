namespace Pembrik.Common.Analytics;

/// <summary>Takes mission events and keeps none: for a copy of the game that may not write to its data folder.</summary>
public sealed class DiscardingMissionEventSink : IMissionEventSink
{
    public void Send(MissionEvent missionEvent)
    {
    }
}
