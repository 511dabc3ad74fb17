namespace Pembrik.Common.Timing;

public sealed partial class Scheduler
{
    /// <summary>A pending call of the scheduler; keep it to cancel the call with <see cref="RemoveTask"/>.</summary>
    public sealed class Task
    {
        /// <param name="timeOrPeriod">The due time of a one-time task, or the period of a periodic one (due at once).</param>
        public Task(float timeOrPeriod, Action handler, bool oneTimeOnly)
        {
            Handler = handler;
            OneTimeOnly = oneTimeOnly;
            if (oneTimeOnly)
            {
                Time = timeOrPeriod;
            }
            else
            {
                Period = timeOrPeriod;
            }
        }

        public bool OneTimeOnly { get; }

        public Action Handler { get; }

        public float Period { get; }

        /// <summary>Scaled game time at which the task is due.</summary>
        public float Time { get; set; }

        internal bool Cancelled { get; set; }

        public void ScheduleNextRun(float now) => Time = now + Period;
    }
}
