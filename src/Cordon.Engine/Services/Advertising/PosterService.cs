namespace Cordon.Engine;

/// <summary>
/// An advertising service that needs no network: it puts up the game's own posters in turn, each for a countdown.
/// Whoever draws the poster reads <see cref="Poster"/> and calls <see cref="Close"/> and <see cref="Click"/>.
/// </summary>
public sealed class PosterService : Component, IAdService
{
    private const float LoadSeconds = 0.5f;
    private const string NoPosters = "there are no posters";

    private Unit? showing;
    private int loads;

    public event Action<AdInfo>? ImpressionRecorded;

    /// <summary>The posters' names.</summary>
    public required IReadOnlyList<string> Posters { get; init; }

    /// <summary>How long a poster stays up.</summary>
    public float ShowSeconds { get; init; } = 5;

    /// <summary>How long a unit that has paid takes over its next load.</summary>
    public float RestockSeconds { get; init; } = LoadSeconds;

    /// <summary>The poster that is up, if any.</summary>
    public string? Poster => showing?.Info.Detail;

    /// <summary>Whether the poster that is up pays when its countdown ends.</summary>
    public bool Pays => showing?.Format == AdFormat.Rewarded;

    public float SecondsLeft { get; private set; }

    public bool CheckIntegration() => Posters.Count > 0;

    public void StartCore(Action started, Action<string> failed) =>
        After(0, CheckIntegration() ? started : () => failed(NoPosters));

    public void Initialize(string appKey, Action<string> ready, Action<string> failed) =>
        After(0, appKey.Length > 0 ? () => ready($"{Posters.Count} local posters") : () => failed("the app key is empty"));

    public IAdUnit CreateUnit(AdFormat format, string unitId) => new Unit(this, format, unitId);

    public void Click() => showing?.Raise(AdEvent.Clicked);

    /// <summary>Takes the poster down. Before its countdown has ended, that forfeits the reward.</summary>
    public void Close()
    {
        Unit? closed = showing;
        showing = null;
        closed?.Raise(AdEvent.Closed);
    }

    protected internal override void OnFrame()
    {
        if (showing is null || (SecondsLeft -= Clock.FrameTime) > 0)
        {
            return;
        }

        if (Pays)
        {
            showing.Pay();
        }

        Close();
    }

    private sealed class Unit(PosterService service, AdFormat format, string id) : IAdUnit
    {
        private TimedCall? loading;
        private float nextLoadSeconds = LoadSeconds;

        public event Action<AdEvent, AdInfo>? Raised;

        public AdFormat Format => format;
        public AdInfo Info { get; private set; } = new(id, "");
        public bool IsReady { get; private set; }

        public void Load() => loading ??= service.After(nextLoadSeconds, FinishLoading);

        public void Show()
        {
            if (!IsReady || service.showing is not null)
            {
                Fail(AdEvent.DisplayFailed, IsReady ? "another poster is up" : "nothing is loaded");
                return;
            }

            (IsReady, service.showing, service.SecondsLeft) = (false, this, service.ShowSeconds);
            Raise(AdEvent.Displayed);
            service.ImpressionRecorded?.Invoke(Info);
        }

        public void Destroy()
        {
            loading?.Cancel();
            (IsReady, Raised) = (false, null);
            if (service.showing == this)
            {
                service.Close();
            }
        }

        public void Raise(AdEvent what) => Raised?.Invoke(what, Info);

        public void Pay()
        {
            nextLoadSeconds = service.RestockSeconds;
            Raised?.Invoke(AdEvent.Rewarded, Info with { RewardAmount = 1 });
        }

        private void Fail(AdEvent what, string reason) => Raised?.Invoke(what, new AdInfo(id, reason));

        private void FinishLoading()
        {
            (loading, nextLoadSeconds) = (null, LoadSeconds);
            if (!service.CheckIntegration())
            {
                Fail(AdEvent.LoadFailed, NoPosters);
                return;
            }

            (IsReady, Info) = (true, new AdInfo(id, service.Posters[service.loads++ % service.Posters.Count]));
            Raise(AdEvent.Loaded);
        }
    }
}
