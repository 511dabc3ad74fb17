/*
 * Pins how SendMessage and BroadcastMessage find a method by name and fit the argument to it. Add
 * attaches a Receiver subclass and connects it to _journal, and the receivers' private OnHit
 * methods write which overload ran and with what value. The expected strings thus show both who
 * was reached and how the argument was passed.
 */
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Tests.Scenes;

public class MessageTests
{
    private readonly Journal _journal = new();

    [Fact]
    public void BroadcastReachesTheTreeAndSkipsReceiversWithoutTheMethod()
    {
        var host = TestWorld.Host(out var scene);
        var root = scene.CreateObject("root");
        Add<TakesNothing>(root, "root");
        // Deaf has no OnHit; the empty error list below shows that a missing method is skipped
        // without a report.
        root.AddComponent<Deaf>();
        var child = Child(root, "child");
        Add<TakesNumber>(child, "child");
        var inactive = Child(root, "inactive");
        Add<TakesNothing>(inactive, "inactive");
        inactive.SetActive(false);

        // The 5 is dropped for the parameterless method on root and passed to the int method on
        // child. The inactive object is not reached.
        root.BroadcastMessage("OnHit", 5);

        Assert.Equal(["root.OnHit()", "child.OnHit(5)"], _journal.Take());
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void SendMessageStaysOnTheObject()
    {
        TestWorld.Host(out var scene);
        var root = scene.CreateObject("root");
        Add<TakesNothing>(root, "root");
        Add<TakesNothing>(Child(root, "child"), "child");

        root.SendMessage("OnHit");
        root.SendMessage("NoSuchMethod");

        Assert.Equal(["root.OnHit()"], _journal.Take());
    }

    /// <summary>
    /// A null or a string does not fit the int parameter, so both fall back to the parameterless
    /// overload; 7 picks the int one.
    /// </summary>
    [Theory]
    [InlineData(null, "both.OnHit()")]
    [InlineData(7, "both.OnHit(7)")]
    [InlineData("seven", "both.OnHit()")]
    public void TheOverloadIsChosenByTheArgument(object? argument, string expected)
    {
        TestWorld.Host(out var scene);
        var target = scene.CreateObject("target");
        Add<TakesEither>(target, "both");

        target.SendMessage("OnHit", argument);
        // The repeat checks that a second send to the same target picks the same overload as the
        // first.
        target.SendMessage("OnHit", argument);

        Assert.Equal([expected, expected], _journal.Take());
    }

    [Fact]
    public void AnArgumentTheOnlyOverloadCannotTakeIsReported()
    {
        var host = TestWorld.Host(out var scene);
        // Lets the failed send end up in host.Errors, where the test can inspect it.
        host.ThrowOnError = false;
        var target = scene.CreateObject("target");
        Add<TakesNumber>(target, "number");

        target.SendMessage("OnHit", "not a number");
        // With no argument the int parameter gets its default, 0, and the method runs. The string
        // before it was refused, so two sends give one error and one entry.
        target.SendMessage("OnHit");

        Assert.IsType<ArgumentException>(Assert.Single(host.Errors));
        Assert.Equal(["number.OnHit(0)"], _journal.Take());
    }

    [Fact]
    public void ReceiversInheritTheirMethods()
    {
        TestWorld.Host(out var scene);
        var target = scene.CreateObject("target");
        Add<DerivedReceiver>(target, "derived");

        target.SendMessage("OnHit");

        Assert.Equal(["derived.OnHit()"], _journal.Take());
    }

    private SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    private void Add<T>(SceneObject sceneObject, string tag)
        where T : Receiver, new()
    {
        var receiver = sceneObject.AddComponent<T>();
        receiver.Journal = _journal;
        receiver.Tag = tag;
    }

    public abstract class Receiver : Behaviour
    {
        public Journal? Journal;
        public string Tag = "";

        protected void Write(string call) => Journal!.Add($"{Tag}.{call}");
    }

    public class TakesNothing : Receiver
    {
        /// <summary>
        /// Private on purpose of the test: reflection on DerivedReceiver does not return private
        /// methods of its base, so the message must be resolved through the base type as well.
        /// </summary>
        private void OnHit() => Write("OnHit()");
    }

    public sealed class DerivedReceiver : TakesNothing
    {
    }

    public sealed class TakesNumber : Receiver
    {
        private void OnHit(int amount) => Write($"OnHit({amount})");
    }

    public sealed class TakesEither : Receiver
    {
        private void OnHit() => Write("OnHit()");

        private void OnHit(int amount) => Write($"OnHit({amount})");
    }

    public sealed class Deaf : Behaviour
    {
    }
}
