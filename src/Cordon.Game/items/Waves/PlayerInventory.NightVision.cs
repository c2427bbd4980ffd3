/*
 * The NVG flag decides between two views: the scene's remembered light with the lamps on, or the
 * tint of the chosen set with its canvas on and the lamps out. Changes to the light, the daylight,
 * the set or the flag end in ShowNightVision, which applies the view through SetView. UseLight
 * hands over the light to be tinted.
 */
namespace Cordon.Game;

// The wave mode's night vision, which takes over the scene's light. The helmet tier decides the set.
public sealed partial class PlayerInventory
{
    private const int AlwaysQuadTube = 3;
    private const float current_intensity = 1;

    /// <summary>The view through each set.</summary>
    public Node SingleTube_Canvas = null!, DoubleTube_Canvas = null!, QuadTube_Canvas = null!;

    /// <summary>Lamps that are put out while night vision is on.</summary>
    public Node current_NVG_Lights = null!;

    public Colour current_Color = Colour.Green;

    private AmbientLight? current_NVG_MainLight;
    private Node? current_NVG_canvas;

    /// <summary>The scene's light as the naked eye sees it.</summary>
    private Colour old_color;

    private float old_intensity;

    public void UseLight(AmbientLight light)
    {
        (current_NVG_MainLight, old_color, old_intensity) = (light, light.Colour, light.Intensity);
        ShowNightVision();
    }

    public void SetDaylight(Colour colour)
    {
        // While night vision is on, the new colour is only remembered, and it appears once the set
        // is switched off.
        old_color = colour;
        ShowNightVision();
    }

    public void NVG_toggle()
    {
        NVG = !NVG;
        if (NVG)
        {
            // Switching on skips the level check that Select_Helmet makes when switching off.
            Select_Helmet_down(num_initial_Number_Helmet);
        }
        else
        {
            Select_Helmet(num_initial_Number_Helmet);
        }

        OPERATOR_Manager.sharedinstance.animator.Trigger(NVG ? "NVG_on" : "NVG_off");
        // The selection above may have been refused, so the view is applied here in any case.
        ShowNightVision();
    }

    private void Select_Helmet(int num)
    {
        if (HasLevel || num == AlwaysQuadTube)
        {
            Select_Helmet_down(num);
        }
    }

    private void Select_Helmet_down(int num)
    {
        // The quad-tube number passes even when Heads has no entry for it; other numbers must be
        // an index into Heads.
        if (num == AlwaysQuadTube || (num >= 0 && num < Heads.Count))
        {
            ChooseNightVision(num);
            World.Store.SetInt(Keys.HelmetChoice, num);
        }
    }

    private void ChooseNightVision(int tier)
    {
        // The old canvas is turned off while it is still referenced, or it would stay on screen
        // beside the new one.
        current_NVG_canvas?.IsOn = false;
        (current_NVG_canvas, current_Color) = tier switch
        {
            0 => (SingleTube_Canvas, Colour.Green),
            1 => (DoubleTube_Canvas, Colour.Green),
            _ => (QuadTube_Canvas, Colour.Cyan),
        };
        ShowNightVision();
    }

    private void ShowNightVision()
    {
        if (NVG)
        {
            Activate_NVG();
        }
        else
        {
            Deactivate_NVG();
        }
    }

    private void Activate_NVG() => SetView(current_Color, current_intensity, throughTubes: true);

    private void Deactivate_NVG() => SetView(old_color, old_intensity, throughTubes: false);

    private void SetView(Colour colour, float intensity, bool throughTubes)
    {
        // The light is null until UseLight runs and the canvas until a set is chosen, but the
        // lamps node must be assigned.
        current_NVG_MainLight?.Colour = colour;
        current_NVG_MainLight?.Intensity = intensity;
        current_NVG_Lights.IsOn = !throughTubes;
        current_NVG_canvas?.IsOn = throughTubes;
    }
}
