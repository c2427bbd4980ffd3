/*
 * Makes three dialogues, a message, a yes-or-no question and an outage notice, each on its own
 * canvas with the frame that Dialogue lays out. Each factory adds the component that runs its
 * dialogue and ties the buttons to it. Build creates one of each for the shell and lets Escape
 * close them. Message and Question need only a node, so a caller that uses them directly gets no
 * Escape handling.
 */
namespace Cordon.Content;

/// <summary>The dialogues that stop everything behind them until they are answered.</summary>
public static class PopUps
{
    private const float Width = 760;

    /// <summary>A one-button message on a canvas of its own under <paramref name="root"/>.</summary>
    public static Pop_UP Message(Node root)
    {
        (Canvas canvas, Label title, Label message, Widget buttons) = Dialogue(root, "Message");
        Pop_UP popUp = canvas.Node.Add(new Pop_UP { Title = title, Message = message, canvas = canvas });
        buttons.AddButton("OK", "OK", popUp.OK, ButtonLook.Primary).With(new KeyFinger(Key.Enter));
        // Runs the closing action once so that the new dialogue starts closed.
        popUp.OK();
        return popUp;
    }

    internal static void Build(Shell shell)
    {
        Pop_UP message = Message(shell.Root);
        Conditional_POP_UP question = Question(shell.Root);
        Service_Unavailable outage = Outage(shell.Root);
        CloseOnEscape(shell, message.canvas, message.OK);
        // Escape counts as NO, the same answer that Enter gives.
        CloseOnEscape(shell, question.canvas, question.NO);
        CloseOnEscape(shell, outage.Node.Get<Canvas>(), outage.Disable);
    }

    /// <summary>A yes-or-no question on a canvas of its own under <paramref name="root"/>.</summary>
    internal static Conditional_POP_UP Question(Node root)
    {
        (Canvas canvas, Label title, Label message, Widget buttons) = Dialogue(root, "Question");
        Conditional_POP_UP popUp = canvas.Node.Add(new Conditional_POP_UP
        {
            Title = title,
            Message = message,
            canvas = canvas,
            btn_1 = buttons.AddButton("Yes", "YES").Button,

            // Every question here gives something up, so the answer that keeps it is the one that Enter gives.
            btn_2 = buttons.AddButton("No", "NO", look: ButtonLook.Primary).With(new KeyFinger(Key.Enter)).Button,
        });
        // Only NO is tied here, since it means the same for every question. What YES does comes
        // with each call to Ask.
        popUp.btn_2.OnClick(popUp.NO);
        popUp.NO();
        return popUp;
    }

    private static Service_Unavailable Outage(Node root)
    {
        (Canvas canvas, Label title, Label message, Widget buttons) = Dialogue(root, "ServiceUnavailable");
        (title.Text, message.Text) = ("Service Unavailable", "This needs a connection. Please try again later.");
        // The component is given no labels, so the words set above stay as they are.
        Service_Unavailable panel = canvas.Node.Add(new Service_Unavailable());
        buttons.AddButton("OK", "OK", panel.Disable, ButtonLook.Primary).With(new KeyFinger(Key.Enter));
        return panel;
    }

    private static void CloseOnEscape(Shell shell, Canvas canvas, Action close) => shell.OnEscape(canvas, () =>
    {
        // Has to be read before close runs, or the answer would be false every time. True uses up
        // the key press; false passes it to the next layer. Since close also runs on a dialogue
        // that is not open, it must do no harm when repeated.
        bool wasOpen = canvas.IsShown;
        close();
        return wasOpen;
    });

    private static (Canvas Canvas, Label Title, Label Message, Widget Buttons) Dialogue(Node root, string name)
    {
        Canvas canvas = root.AddWidget(name, new Canvas { SortOrder = CanvasOrder.PopUps });
        // Spreads over the canvas and takes the pointer, so that clicks beside the box do not
        // reach what is behind.
        canvas.AddPlate("Shade", Theme.Ink.WithAlpha(0.75f), radius: 0).TakesPointer = true;
        // The height of 0 is only a start: the column layout fits it to the paragraphs and the
        // buttons, so a long message makes a taller box.
        Image box = canvas.AddPlate("Box", Theme.Panel.WithAlpha(1), Theme.WellEdge).Centred(Width, 0)
            .With(new ColumnLayout { Padding = 40, Spacing = 26, FitsHeight = true, StretchesChildren = true });
        Label title = box.AddParagraph("Title", "", TextStyle.Title.In(Theme.Accent), fitsHeight: true);
        Label message = box.AddParagraph("Text", "", TextStyle.Body with { Size = 24 }, fitsHeight: true);
        Widget buttons = box.AddGroup("Buttons").AcrossTop(0, Theme.ButtonHeight + 8)
            .With(new RowLayout { Spacing = Theme.Gap, Alignment = Anchor.BottomRight });
        return (canvas, title, message, buttons);
    }
}
