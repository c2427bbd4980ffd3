/*
 * Shows where a round hits with pooled splats, two shared smoke emitters and one tracer sprite.
 * InitializePool has to fill the pools before the first wound can show a splat. The wound and
 * smoke sequences are run by the weapon and act at the end of the frame; a wound then takes a
 * splat, places it, switches it on and raises Wounded.
 */
namespace Cordon.Game;

// What a shot leaves behind: blood, smoke and a tracer, all from objects made once at start.
public sealed partial class OPERATOR_Manager
{
    private const int HitSmoke = 0;
    private const int BloodSmoke = 1;
    private const float TracerSeconds = 0.01f;

    private readonly DecalPool smallWoundPool = new(), mediumWoundPool = new(), bigWoundPool = new(), bloodSplatPool = new();

    public List<Template> _Small_Wound = [], _Medium_Wound = [], _Big_Wound = [], Blood_Splats = [];

    /// <summary>Decals in each pool.</summary>
    public int poolSize = 10;

    /// <summary>The hit smoke, then the blood smoke.</summary>
    public List<ParticleEmitter> MuzzleFlash = [];

    /// <summary>The tracer: a sprite one unit long.</summary>
    public Node spriteTransform = null!;

    /// <summary>Raised for every wound with its point, the node that was hit and "Small", "Medium" or "Big".</summary>
    public event Action<Vector2, Node, string>? Wounded;

    /// <summary>Raised with the point and the node for everything that a round meets.</summary>
    public event Action<Vector2, Node>? RoundLanded;

    public IEnumerator<Wait> Small_Wound_(Vector2 hitpoint, Node struck, Vector2 origin) =>
        Wound(hitpoint, struck, origin, "Small");

    public IEnumerator<Wait> Medium_Wound_(Vector2 hitpoint, Node struck, Vector2 origin) =>
        Wound(hitpoint, struck, origin, "Medium");

    public IEnumerator<Wait> Big_Wound_(Vector2 hitpoint, Node struck, Vector2 origin) => Wound(hitpoint, struck, origin, "Big");

    /// <summary>
    /// Wounded is raised even when the pool is empty and no splat can be shown, so listeners hear
    /// of each wound.
    /// </summary>
    public void CreateWoundAndBloodSplat(Vector2 hitpoint, Node struck, Vector2 origin, string woundType)
    {
        GetBloodSplatFromPool(hitpoint, origin)?.IsOn = true;
        Wounded?.Invoke(hitpoint, struck, woundType);
    }

    /// <summary>
    /// Null while the pool is empty, as when Blood_Splats holds no templates. With 10 splats, the
    /// eleventh call takes a hidden one or, if all are showing, moves the first.
    /// </summary>
    public Node? GetBloodSplatFromPool(Vector2 hitpoint, Vector2 origin)
    {
        Node? splat = bloodSplatPool.Take();
        if (splat is not null)
        {
            SetBloodSplatProperties(splat, hitpoint, origin);
        }

        return splat;
    }

    public void SetBloodSplatProperties(Node bloodSplat, Vector2 hitpoint, Vector2 origin)
    {
        // The pool was filled under the manager's node; detached from it, the splat stays where it
        // landed.
        bloodSplat.MoveUnder(null);
        // Turned from the hit back towards origin: a hit at (4, 0) from (0, 0) faces (-1, 0). For
        // an exit wound the weapon passes the ray's target as origin, so that splat faces onwards.
        bloodSplat.Place(hitpoint, (origin - hitpoint).Unit().Angle());
        bloodSplat.LocalScale =
            new Vector2(PlayerInput.GenerateRandomFloat(0.1f, 1), PlayerInput.GenerateRandomFloat(0.1f, 1));
    }

    public IEnumerator<Wait> Let_There_be_hitSmoke(Vector2 origin, Vector2 destination) => Puff(HitSmoke, origin, destination);

    public IEnumerator<Wait> Let_There_be_bloodSmoke(Vector2 origin, Vector2 destination) =>
        Puff(BloodSmoke, origin, destination);

    public IEnumerator<Wait> StretchSprite(Vector2 pointA, Vector2 pointB)
    {
        spriteTransform.IsOn = true;
        spriteTransform.Place((pointA + pointB) / 2, (pointB - pointA).Angle());
        // The length equals the scale because the sprite is one unit long: from (0, 0) to (6, 8)
        // it is centred on (3, 4) with X at 10.
        spriteTransform.LocalScale = spriteTransform.LocalScale with { X = Vector2.Distance(pointA, pointB) };
        yield return Wait.Seconds(TracerSeconds);
        spriteTransform.IsOn = false;
    }

    /// <summary>
    /// Lets other classes raise RoundLanded, since an event can be raised only inside its own type.
    /// </summary>
    internal void ReportLanding(Vector2 point, Node struck) => RoundLanded?.Invoke(point, struck);

    private void InitializePool()
    {
        smallWoundPool.Fill(_Small_Wound, poolSize, Node);
        mediumWoundPool.Fill(_Medium_Wound, poolSize, Node);
        bigWoundPool.Fill(_Big_Wound, poolSize, Node);
        bloodSplatPool.Fill(Blood_Splats, poolSize, Node);
    }

    /// <summary>
    /// Has to run before the scene goes, because used splats no longer hang under the manager's
    /// node.
    /// </summary>
    internal void ParkDecals()
    {
        foreach (DecalPool pool in (DecalPool[])[smallWoundPool, mediumWoundPool, bigWoundPool, bloodSplatPool])
        {
            pool.Park(Node);
        }
    }

    private IEnumerator<Wait> Wound(Vector2 hitpoint, Node struck, Vector2 origin, string woundType)
    {
        yield return Wait.EndOfFrame;
        CreateWoundAndBloodSplat(hitpoint, struck, origin, woundType);
    }

    /// <summary>
    /// Points away from destination. The weapon passes the hit as origin and the shot's start as
    /// destination, so the smoke drifts on along the shot. MuzzleFlash needs both emitters, as the
    /// index is not checked.
    /// </summary>
    private IEnumerator<Wait> Puff(int smoke, Vector2 origin, Vector2 destination)
    {
        yield return Wait.EndOfFrame;
        MuzzleFlash[smoke].Node.Place(origin, (origin - destination).Unit().Angle());
        MuzzleFlash[smoke].Play();
    }
}
