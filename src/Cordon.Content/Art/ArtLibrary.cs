using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Cordon.Content;

/// <summary>The sprites of an art folder, by name. Asking for one reads its measures but does not draw it.</summary>
public sealed class ArtLibrary
{
    private readonly Dictionary<string, string> paths;
    private readonly ConcurrentDictionary<string, Sprite> sprites = new();
    private readonly ConcurrentDictionary<(string, Haze, Colour), Sprite> hazed = new();

    // Weakly, since a wound makes a new picture of its limb each time.
    private readonly ConditionalWeakTable<Sprite, Sprite> greyed = [];

    public ArtLibrary(string folder)
    {
        string[] files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories) : [];
        paths = files.ToDictionary(path => Path.ChangeExtension(Path.GetRelativePath(folder, path), null).Replace('\\', '/'));
        Names = [.. paths.Keys.Order(StringComparer.Ordinal)];
    }

    /// <summary>Raised the first time any library is asked for a sprite, so that a painter can get it ready.</summary>
    public static event Action<Sprite>? Opened;

    public IReadOnlyList<string> Names { get; }

    public Sprite this[string name] => sprites.TryGetValue(name, out Sprite? known) ? known : Open(name);

    public bool Has(string name) => paths.ContainsKey(name);

    /// <summary>Reads and measures a file as opening it would, without keeping it or having it drawn.</summary>
    public ContentException? Inspect(string name)
    {
        try
        {
            _ = sprites.ContainsKey(name) ? null : SvgSprite.Read(name, paths[name]);
            return null;
        }
        catch (ContentException fault)
        {
            return fault;
        }
    }

    /// <summary>Follows a reference that a definition makes under a key, or blames that line.</summary>
    public Sprite Find(string name, Definition from, string key) =>
        Has(name) ? this[name] : throw from.Fault(key, $"there is no drawing art/{name}.svg");

    /// <summary>The sprites whose names start with the prefix, in order of name.</summary>
    public Sprite[] StartingWith(string prefix) =>
        [.. Names.Where(name => name.StartsWith(prefix, StringComparison.Ordinal)).Select(name => this[name])];

    /// <summary>
    /// Takes a picture apart: the shapes of one class, which must be siblings, and the rest, which keeps the name.
    /// </summary>
    public (Sprite Part, Sprite Remainder) Split(string name, string shapeClass)
    {
        var whole = (SvgSprite)this[name];
        return (
            sprites.GetOrAdd($"{name} {shapeClass}", key => whole.Filtered(key, shapeClass, only: true)),
            sprites.GetOrAdd($"{name} without {shapeClass}", _ => whole.Filtered(name, shapeClass, only: false)));
    }

    /// <summary>A sprite, tinted and then seen through a haze.</summary>
    public Sprite Hazed(string name, Haze haze, Colour tint) => haze.Amount == 0 && tint == Colour.White
        ? this[name]
        : hazed.GetOrAdd((name, haze, tint), _ => new HazedSprite(this[name], haze, tint));

    /// <summary>
    /// The sprite in the greys of its brightness, as a tube sees it. Shapes of the engine's own stay as they are.
    /// </summary>
    public Sprite Grey(Sprite sprite) =>
        sprite is SvgSprite or HazedSprite or StampedSprite
            ? greyed.GetValue(sprite, clear => new HazedSprite(clear, Haze.GreyMatrix))
            : sprite;

    private Sprite Open(string name)
    {
        string path = paths.GetValueOrDefault(name) ?? throw new ContentException($"art/{name}.svg: there is no such sprite");
        Sprite sprite = sprites.GetOrAdd(name, SvgSprite.Read(name, path));
        Opened?.Invoke(sprite);
        return sprite;
    }
}
