/*
 * Switches background themes by showing and hiding view objects; a MusicTheme component plays its
 * theme when its view is shown and stops it when hidden. The SetMusic methods go through Only,
 * which hides the ten themes and then shows the chosen one. The ten fields must be assigned before
 * Start, which begins with the main theme.
 */
using Caseboard.Engine;

namespace Caseboard;

/// Decides which of the ten themes plays: it shows one theme object and hides the others.
public sealed class Music : Component
{
    public static Music instance = null!;
    public ViewObject MainTheme = null!;
    public ViewObject MissingPerson = null!;
    public ViewObject MexicanDrugCartel = null!;
    public ViewObject MexicanDrugCartel_Intense = null!;
    public ViewObject Unsettling = null!;
    public ViewObject Demons = null!;
    public ViewObject ElYoro = null!;
    public ViewObject Volkov = null!;
    public ViewObject Mastermind = null!;
    public ViewObject DrumsOfWar = null!;

    public override void Awake() => instance = this;

    public override void Start() => SetMusic_MainTheme();

    public void SetAllFalse()
    {
        MainTheme.Hide();
        MissingPerson.Hide();
        MexicanDrugCartel.Hide();
        MexicanDrugCartel_Intense.Hide();
        Unsettling.Hide();
        Demons.Hide();
        ElYoro.Hide();
        Volkov.Hide();
        Mastermind.Hide();
        DrumsOfWar.Hide();
    }

    /// <summary>
    /// Hiding comes first, so no second theme stays on beside the new one. The theme already shown
    /// is hidden and shown again too, so asking for it twice starts it over.
    /// </summary>
    private void Only(ViewObject theme)
    {
        SetAllFalse();
        theme.Show();
    }

    public void SetMusic_MainTheme() => Only(MainTheme);
    public void SetMusic_MissingPerson() => Only(MissingPerson);
    public void SetMusic_MexicanDrugCartel() => Only(MexicanDrugCartel);
    public void SetMusic_MexicanDrugCartelIntense() => Only(MexicanDrugCartel_Intense);
    public void SetMusic_Unsettling() => Only(Unsettling);
    public void SetMusic_Demons() => Only(Demons);
    public void SetMusic_ElYoro() => Only(ElYoro);
    public void SetMusic_Volkov() => Only(Volkov);
    public void SetMusic_Mastermind() => Only(Mastermind);
    public void SetMusic_DrumsOfWar() => Only(DrumsOfWar);
}
