namespace Cordon.Engine;

/// <summary>Helpers for references that may have outlived their object.</summary>
public static class Lifetime
{
    public static Node? OrNull(this Node? node) => node is { Exists: true } ? node : null;

    public static T? OrNull<T>(this T? component) where T : Component => component is { Exists: true } ? component : null;

    /// <summary>A fresh copy of the template that this component's node came from, as its component of the same kind.</summary>
    public static T Copy<T>(this T original, Node? parent = null) where T : Component
    {
        Template template = original.Node.Template
            ?? throw new InvalidOperationException($"{original.Node.Path} has no template.");
        return template.Copy(parent).Get<T>();
    }
}
