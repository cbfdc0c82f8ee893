/*
 * Changes or raises an event from inside its own listeners and checks which listeners each call
 * still reaches, and in what order.
 */
namespace FalseFloor.Tests;

public sealed class ListenerTests : GameTest
{
    [Fact]
    public void Listeners_that_come_and_go_during_a_call_take_effect_at_the_next()
    {
        var raised = new WiredEvent();
        var calls = new List<string>();
        void Late() => calls.Add("late");
        void Second() => calls.Add("second");
        void First()
        {
            calls.Add("first");
            // Second is removed before its turn and Late is added, yet the running call still
            // reaches Second and not Late.
            raised.RemoveListener(Second);
            raised.AddListener(Late);
        }
        raised.AddListener(First);
        raised.AddListener(Second);

        raised.Invoke();
        Assert.Equal(["first", "second"], calls);
        calls.Clear();
        raised.RemoveListener(First);
        raised.Invoke();
        Assert.Equal(["late"], calls);
    }

    [Fact]
    public void The_log_hook_does_not_hear_what_it_logs_itself()
    {
        var heard = new List<string>();
        Log.MessageLogged += entry =>
        {
            heard.Add(entry.Message);
            // If the hook heard this warning, it would log again from inside itself without end.
            Log.Warning($"heard {entry.Message}");
        };

        Log.Info("one");
        Log.Info("two");

        Assert.Equal(["one", "two"], heard);
        Assert.True(Driver.HasLogged("heard two"));
    }
}
