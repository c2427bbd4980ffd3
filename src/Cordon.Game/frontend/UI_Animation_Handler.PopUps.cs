/*
 * Builds pop-up entries from a template and plays their clips one at a time. PopUp only makes an
 * entry and queues it; StartPlay_PopUps runs the coroutine that plays the queue from its first
 * entry. Both set current_Popup_Content, the entry that AddToContentFitter_for_PopUp moves into
 * the panel. Clear_PopUps destroys the entries and empties the queue.
 */
namespace Cordon.Game;

// A stack of one-line entries, each with an icon, that come in one after another.
public sealed partial class UI_Animation_Handler
{
    public readonly List<ClipPlayer> Popup_Anims = [];
    public IReadOnlyList<Sprite> icons = [];
    public IReadOnlyList<Colour> colors = [];
    public Template PopUp_Content = null!;
    public Node Content_Spawn = null!;
    public Node Panel_of_PopUp = null!;

    private Node? current_Popup_Content;

    public void PopUp(int index, string text, int color_index)
    {
        Node entry = current_Popup_Content = PopUp_Content.Copy(Content_Spawn);
        entry.Position = Content_Spawn.Position;
        Popup_Anims.Add(entry.Get<ClipPlayer>());
        entry.FindInTree<Label>()?.Text = text;
        // An index outside either list leaves the copy with the template's icon and colour; the
        // text is set regardless.
        bool known = index >= 0 && index < icons.Count && color_index >= 0 && color_index < colors.Count;
        if (known && entry.Children[0].FindInTree<Image>() is { } icon)
        {
            (icon.Sprite, icon.Colour) = (icons[index], colors[color_index]);
        }
    }

    public void AddToContentFitter_for_PopUp() => current_Popup_Content?.MoveUnder(Panel_of_PopUp);

    public void StartPlay_PopUps() => Run(PlayQueuedAnimations_PopUps());

    public void Hide_PopUps() => PlayNow(PanelClips.PopUpHide);

    public void Clear_PopUps()
    {
        foreach (ClipPlayer entry in Popup_Anims)
        {
            entry.Node.MoveUnder(null);
            entry.Node.IsOn = false;

            // Nothing ever shows it again, and beside the surviving interface it would stay for good.
            entry.Node.Destroy();
        }

        Popup_Anims.Clear();
        current_Popup_Content = null;
    }

    private IEnumerator<Wait> PlayQueuedAnimations_PopUps()
    {
        // Count is read on each pass, so an entry queued during playback is played too.
        for (int i = 0; i < Popup_Anims.Count; i++)
        {
            ClipPlayer entry = Popup_Anims[i];
            // Set before Play, so that a move into the panel takes the entry now playing, not the
            // last one created.
            current_Popup_Content = entry.Node;
            entry.Play();
            while (entry.IsPlaying)
            {
                yield return Wait.Frame;
            }
        }
    }
}
