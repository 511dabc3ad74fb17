using System.Collections;
using Pembrik.Common.Timing;

namespace Pembrik.Common.Toolkit;

/// <summary>An asynchronous step: reports success or failure through the callback while its routine runs.</summary>
public delegate IEnumerator AsyncFunction(Action<bool> done);

/// <summary>An asynchronous step that works on an argument and reports one result.</summary>
public delegate IEnumerator AsyncFunction<in TArg, TResult>(Action<TResult> done, TArg arg);

/// <summary>
/// Starts several routines at once on the main loop and calls one callback when they are through. The routines
/// run on this game's one helper object.
/// </summary>
public sealed class AsyncHelper : Manager<AsyncHelper>
{
    /// <summary>
    /// Runs every step at once; <paramref name="finishedCallback"/> runs once: false at the first failure
    /// reported (the last step's included), true when every step succeeded. No steps is an immediate success.
    /// </summary>
    public void Series(IReadOnlyList<AsyncFunction> functions, Action<bool> finishedCallback)
    {
        if (functions.Count == 0)
        {
            finishedCallback(true);
            return;
        }
        var waitingFor = functions.Count;
        var finishedCalled = false;
        void Done(bool operationSuccess)
        {
            waitingFor--;
            if (finishedCalled)
            {
                return;
            }
            if (!operationSuccess || waitingFor == 0)
            {
                finishedCalled = true;
                finishedCallback(operationSuccess);
            }
        }
        foreach (var function in functions)
        {
            StartCoroutine(function(Done));
        }
    }

    /// <summary>Runs every step at once with the default argument; the results arrive in completion order.</summary>
    public void Series<TArg, TResult>(IReadOnlyList<AsyncFunction<TArg, TResult>> functions, Action<IReadOnlyList<TResult>> finishedCallback)
    {
        var collect = Collector(functions.Count, finishedCallback);
        foreach (var function in functions)
        {
            StartCoroutine(function(collect, default!));
        }
    }

    /// <summary>Runs the step once per argument, all at once; the results arrive in completion order.</summary>
    public void ForEach<TArg, TResult>(IReadOnlyCollection<TArg> args, AsyncFunction<TArg, TResult> function, Action<IReadOnlyList<TResult>> finishedCallback)
    {
        var collect = Collector(args.Count, finishedCallback);
        foreach (var arg in args)
        {
            StartCoroutine(function(collect, arg));
        }
    }

    // One completion callback per call, shared by its steps. With nothing to wait for, the caller hears at once.
    private static Action<TResult> Collector<TResult>(int count, Action<IReadOnlyList<TResult>> finishedCallback)
    {
        var results = new List<TResult>(count);
        if (count == 0)
        {
            finishedCallback(results);
        }
        var waitingFor = count;
        return result =>
        {
            waitingFor--;
            results.Add(result);
            if (waitingFor == 0)
            {
                finishedCallback(results);
            }
        };
    }
}
