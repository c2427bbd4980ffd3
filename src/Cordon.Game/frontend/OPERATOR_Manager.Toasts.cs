/*
 * Raises toasts: Notify copies the template under the holder, fills in the copy and starts its
 * show clip. From there the toast runs itself, waiting out its timer, hiding and destroying its
 * node.
 */
namespace Cordon.Game;

public static class ToastColours
{
    /// <summary>Sales, purchases, rewards and task states.</summary>
    public static readonly Colour Info = Colour.FromBytes(0, 226, 255);

    public static readonly Colour Failure = Colour.Red;
    public static readonly Colour OutOfAmmo = Colour.FromBytes(160, 32, 240);
}

public sealed partial class OPERATOR_Manager
{
    public const float ToastSeconds = 5;

    public Node Notifications_Holder = null!;
    public Template Notification_Prefab = null!;

    public void Notify(string Title, string Description, string status, Colour color, float timer = ToastSeconds)
    {
        Notification toast = Notification_Prefab.Copy(Notifications_Holder).Get<Notification>();
        toast.Node.SiblingIndex = 0;
        toast.title.Text = Title;
        toast.description.Text = Description;
        toast.status.Text = status;
        toast.Status_Img.Colour = color;
        // Must be set before the show clip ends, because that clip's closing event starts the wait
        // with this value.
        toast.timer = timer;
        toast.CallIt();
        Notifications_Holder.Get<Layout>().Rebuild();
    }
}
