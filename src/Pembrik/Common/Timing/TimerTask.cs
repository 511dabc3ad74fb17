namespace Pembrik.Common.Timing;

public sealed partial class Timer
{
    /// <summary>The handle of one delayed call.</summary>
    public sealed class Task
    {
        private Timer? _owner;
        private Action? _callback;
        private readonly float _delay;
        private float _elapsed;

        internal Task(Timer owner, float delay, Action callback, bool timeScaleIndependent)
        {
            _owner = owner;
            _delay = delay;
            _callback = callback;
            TimeScaleIndependent = timeScaleIndependent;
        }

        public bool TimeScaleIndependent { get; }

        /// <summary>True once the callback has been called; an aborted call is never done.</summary>
        public bool isDone { get; private set; }

        /// <summary>Stops a pending call; false when it already ran or was stopped before.</summary>
        public bool Abort()
        {
            if (isDone || _owner == null)
            {
                return false;
            }
            var stopped = _owner.Abort(this);
            Detach();
            return stopped;
        }

        internal void Detach()
        {
            _owner = null;
            _callback = null;
        }

        internal bool Advance(float delta)
        {
            _elapsed += delta;
            return _elapsed >= _delay;
        }

        internal void Complete()
        {
            var callback = _callback;
            isDone = true;
            Detach();
            callback?.Invoke();
        }
    }
}
