/*
 * Registers the words that read the state of the interface hub, count shown labels whose text is
 * cut, and raise toasts, pop-ups and panel clips directly, without the play that would lead to
 * them.
 */
namespace Cordon.Playtest;

/// <summary>Probes and set-up steps for the interface hub, toasts and dialogues.</summary>
internal sealed class InterfaceWords : IVocabulary
{
    public void AddTo(Vocabulary words)
    {
        words.Probes.Add("mode", (_, _) => UI_Animation_Handler.sharedinstance.currentState);
        words.Probes.Add("cut-texts", (play, _) =>
            play.World.AllActive<Label>().Count(label => label is { IsShown: true, IsCut: true }));

        // The three texts are consumed from left to right: title, description, status.
        words.Setups.Add("toast TITLE DESCRIPTION STATUS", (_, given) =>
            OPERATOR_Manager.sharedinstance.Notify(given.Text(), given.Text(), given.Text(), ToastColours.Info));
        words.Setups.Add("pop-up TITLE MESSAGE", (_, given) => Pop_UP.SharedInstance.Show(given.Text(), given.Text()));
        words.Setups.Add("panel-clip NAME", (_, given) => UI_Animation_Handler.sharedinstance.PlayNow(given.Text()));
    }
}
