using Pembrik.Engine.Timing;

namespace Pembrik.Common.Logging;

/// <summary>Flushes the logger's file copy every flush interval of real time.</summary>
public sealed class LogFlushTicker(PbkLogger logger, float flushInterval) : IFrameTicker
{
    private float _sinceFlush;

    public void Tick(float scaledDelta, float unscaledDelta)
    {
        _sinceFlush += unscaledDelta;
        if (_sinceFlush < flushInterval)
        {
            return;
        }
        _sinceFlush = 0f;
        logger.FlushLogs();
    }
}
