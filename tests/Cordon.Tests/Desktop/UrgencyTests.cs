using Cordon.Desktop;

namespace Cordon.Tests;

public sealed class UrgencyTests
{
    [Fact]
    public void A_level_is_set_for_the_calling_thread_alone()
    {
        if (!OperatingSystem.IsLinux())
        {
            Assert.False(Urgency.SetCallingThread(Urgency.Raised));
            return;
        }

        (int here, int first) = (Nice("thread-self"), Nice("self"));
        (bool lowered, int loweredTo, bool raised, int raisedTo) = (false, 0, false, 0);
        var thread = new Thread(() =>
        {
            // A lower priority needs no right at all; a higher one takes a right this machine may not give.
            lowered = Urgency.SetCallingThread(5);
            loweredTo = Nice("thread-self");
            raised = Urgency.SetCallingThread(Urgency.Raised);
            raisedTo = Nice("thread-self");
        });
        thread.Start();
        thread.Join();

        Assert.True(lowered);
        Assert.Equal(5, loweredTo);
        Assert.Equal(raised ? Urgency.Raised : 5, raisedTo);
        Assert.Equal((here, first), (Nice("thread-self"), Nice("self")));
    }

    // The nice level is the 19th field of the kernel's line; the name, the second, may hold blanks.
    private static int Nice(string task)
    {
        string line = File.ReadAllText($"/proc/{task}/stat");
        return int.Parse(line[(line.LastIndexOf(')') + 2)..].Split(' ')[16]);
    }
}
