/*
 * Reports each controller that names a weapon but is not itself named by a three-part resource
 * path; controllers without a weapon pass unchecked.
 */
namespace Cordon.Content;

/// <summary>The operator loads a weapon's controller by its path in the resource folder: Animations/FOLDER/NAME.</summary>
internal sealed class ControllerPathRule : IContentRule
{
    private const string ResourceFolder = "Animations";

    public bool NeedsWorld => false;

    public IEnumerable<string> Check(GameContent content) =>
        content.Clips.ControllerDefinitions.Values
            .Where(controller => controller.Weapon is not null && !IsResourcePath(controller.Name))
            .Select(controller => controller.Fault("", $"expected a path {ResourceFolder}/FOLDER/NAME to load it by").Message);

    /// <summary>
    /// The match is exact, case included: Animations/Rifle/Main passes, while Animations/Main, a
    /// fourth part, or a part that is empty or edged with spaces fails.
    /// </summary>
    private static bool IsResourcePath(string path) =>
        path.Split('/') is [ResourceFolder, var folder, var name]
        && new[] { folder, name }.All(part => part.Length > 0 && part.Trim() == part);
}
