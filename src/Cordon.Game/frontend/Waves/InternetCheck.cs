/*
 * Probes a web address and runs a resupply or a reward choice only when the probe ends without an
 * error. Both requests go through Gate, which starts CheckInternetConnection and either runs the
 * action or shows a refusal pop-up. A separate loop, started in OnStart, probes the same address
 * at intervals and affects neither request.
 */
using System.Diagnostics;

namespace Cordon.Game;

/// <summary>Offers the resupply and the reward choices only while a web page answers.</summary>
public sealed class InternetCheck : Component
{
    private const float TimeoutSeconds = 5;
    private const float ResupplyDelay = 1;

    public float pingInterval = 5;
    public required string url;

    /// <summary>Raised with the number of a reward that was chosen while online.</summary>
    public event Action<int>? RewardChosen;

    public event Action? Resupplied;

    /// <summary>The probe that the last action waits, or waited, for.</summary>
    public WebProbe? LastProbe { get; private set; }

    /// <summary>
    /// False before the first check as well as after a finished one; the background pings do not
    /// count.
    /// </summary>
    public bool IsAsking => LastProbe is { IsDone: false };

    public void Check_Internet() => Gate("AMMO RESUPPLY REQUEST", ResetMags);

    public void public_CheckInternet(int i) => Gate("Apologies for the Inconvenience", () =>
    {
        Log.Info(i switch
        {
            1 => "XP Operator Selected",
            2 => "XP Weapon Selected",
            3 => "Cash Selected",
            4 => "Damage Selected",
            _ => "Invalid option selected",
        });
        // Raised for whatever number was passed in; the switch above only chooses the log line.
        RewardChosen?.Invoke(i);
    });

    /// <summary>
    /// Starts the delayed resupply directly, without a probe; Check_Internet is the gated way in.
    /// </summary>
    public void ResetMags() => Run(ResetMag(ResupplyDelay));

    public IEnumerator<Wait> CheckInternetConnection(Action<bool> callback)
    {
        // The local variable keeps this check on its own probe when a later check replaces
        // LastProbe.
        WebProbe probe = LastProbe = new WebProbe(url, TimeoutSeconds);
        while (!probe.IsDone)
        {
            yield return Wait.Frame;
        }

        callback(probe.Error is null);
    }

    protected override void OnStart() => Run(PingVextra());

    private void Gate(string refusalTitle, Action whenOnline) => Run(CheckInternetConnection(online =>
    {
        Log.Info(online ? "Internet connection available" : "Internet connection is NOT available");
        if (online)
        {
            whenOnline();
        }
        else
        {
            Pop_UP.SharedInstance.Show(refusalTitle, "Service Unavailable Please try Again Later");
            Log.Info("Device is not connected to the internet.");
        }

        Log.Info($"Internet connection status: {online}");
    }));

    private IEnumerator<Wait> ResetMag(float seconds)
    {
        yield return Wait.Seconds(seconds);
        // The magazines are reset before the event, so subscribers run after the refill.
        OPERATOR_Manager.resetMagazines();
        Resupplied?.Invoke();
    }

    private IEnumerator<Wait> PingVextra()
    {
        while (true)
        {
            // Kept out of LastProbe so that a ping does not make IsAsking true.
            var probe = new WebProbe(url, TimeoutSeconds);
            while (!probe.IsDone)
            {
                yield return Wait.Frame;
            }

            if (Debugger.IsAttached)
            {
                Log.Info(probe.Error is null ? "Ping successful" : $"Ping failed: {probe.Error}");
            }

            // The wait begins after the probe ends, so a probe of 2 seconds at the default
            // interval gives a ping about every 7 seconds.
            yield return Wait.Seconds(pingInterval);
        }
    }
}
