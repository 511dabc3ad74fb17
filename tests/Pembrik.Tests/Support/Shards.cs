namespace Pembrik.Tests.Support;

/// <summary>
/// xUnit runs the tests of one class one after another and the classes side by side, so a table of slow cases (each
/// a booted game played to an end) would bound the whole run; dealt over a few classes, its cases run side by side.
/// Shard k of n takes every n-th row from row k, so the shards together take every row once.
/// </summary>
public static class Shards
{
    public static IEnumerable<object?[]> Of(IEnumerable<object?[]> rows, int shard, int count) =>
        rows.Where((_, i) => i % count == shard);
}
