using System.Globalization;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Level;

// The kill targets of a level, on the instruction panel at its start and in the row of counters
// on the play screen, which fill up as fish are killed and tick off each target once it is met.
public sealed partial class GameManager
{
    /// <summary>The instruction panel's entry of target slot 1, 2, 3.</summary>
    public SceneObject? fish1ui;

    public SceneObject? fish2ui;

    public SceneObject? fish3ui;

    /// <summary>The requirement text of slot 1, 2, 3 on the instruction panel.</summary>
    public Label? fish1uitext;

    public Label? fish2uitext;

    public Label? fish3uitext;

    /// <summary>The progress text of slot 1, 2, 3 in the row of counters.</summary>
    public Label? fish1uiUptext;

    public Label? fish2uiUptext;

    public Label? fish3uiUptext;

    /// <summary>The counters row's entry of slot 1, 2, 3, shown with the slot's instruction entry.</summary>
    public SceneObject?[] targetCounters = [];

    // The kind pictures of slot 1, 2, 3 on the instruction panel and in the row of counters.

    public Image? instructiopanel1fidhimg1;

    public Image? instructiopanel1fidhimg2;

    public Image? instructiopanel1fidhimg3;

    public Image? instructiopanel2fidhimg1;

    public Image? instructiopanel2fidhimg2;

    public Image? instructiopanel2fidhimg3;

    /// <summary>Each numbered kind's picture on the two panels, indexed by kind (entry 0 unused).</summary>
    public Sprite?[] fishsprite = [];

    private const string NoTarget = "(0/0)";

    /// <summary>Fills both panels for a new level: each slot with a requirement shows "(0/R)"; a level without targets shows neither panel.</summary>
    public void SetIntructionDetail()
    {
        if (!ShowTargetPanels())
        {
            return;
        }

        for (int slot = 0; slot < 3; slot++)
        {
            int requirement = Requirement(currentleveldetail, slot);
            ShowSlot(slot, requirement != 0);
            if (requirement != 0)
            {
                SetMayKill(slot, requirement);
                SetText(RequirementText(slot), TargetText(0, requirement));
                SetText(ProgressText(slot), TargetText(0, requirement));
            }
        }
    }

    /// <summary>Fills the panels again for the same level: no kills, no check marks.</summary>
    public void ResetInstuction()
    {
        if (!ShowTargetPanels())
        {
            return;
        }

        Globals.fish1killedcount = 0;
        Globals.fish2killedcount = 0;
        Globals.fish3killedcount = 0;
        for (int slot = 0; slot < 3; slot++)
        {
            bool wanted = Requirement(currentleveldetail, slot) != 0;
            ShowSlot(slot, wanted);
            if (wanted)
            {
                SetText(RequirementText(slot), TargetText(Kills(slot), MayKill(slot)));
            }
        }
    }

    /// <summary>
    /// Refreshes the progress of every slot not yet complete; a slot whose kills reach its
    /// requirement gets its check mark and stops changing. Once two slots are complete, new fish
    /// come of a kind still missing.
    /// </summary>
    public void ResetInstuctionUp()
    {
        if (!currentleveldetail.useFishkillcount)
        {
            return;
        }

        for (int slot = 0; slot < 3; slot++)
        {
            Image? check = CheckMark(slot);
            if (Requirement(currentleveldetail, slot) == 0 || IsMarked(check))
            {
                continue;
            }

            int kills = Kills(slot);
            SetText(ProgressText(slot), TargetText(kills, MayKill(slot)));
            if (kills != MayKill(slot))
            {
                continue;
            }

            SetShown(check?.Owner, true);
            Audio.AudioManager.instance?.TaskAccomplished();
            Globals.completedfish++;
            if (Globals.completedfish >= 2)
            {
                FindRemainFish();
            }
        }
    }

    private static string TargetText(int kills, int requirement) =>
        "(" + kills.ToString(CultureInfo.InvariantCulture) + "/" + requirement.ToString(CultureInfo.InvariantCulture) + ")";

    /// <summary>Shows both panels with every text at "(0/0)" and no check mark; false (both hidden) on a level without targets.</summary>
    private bool ShowTargetPanels()
    {
        bool targets = currentleveldetail.useFishkillcount;
        SetShown(instructionPanel, targets);
        SetShown(instructionpanel2, targets);
        if (!targets)
        {
            return false;
        }

        for (int slot = 0; slot < 3; slot++)
        {
            SetText(RequirementText(slot), NoTarget);
            SetText(ProgressText(slot), NoTarget);
            SetShown(CheckMark(slot)?.Owner, false);
        }

        return true;
    }

    /// <summary>A slot without a requirement is hidden on both panels, so no "(0/0)" of an earlier level stays up.</summary>
    private void ShowSlot(int slot, bool shown)
    {
        SetShown(slot switch { 0 => fish1ui, 1 => fish2ui, _ => fish3ui }, shown);
        SetShown(slot < targetCounters.Length ? targetCounters[slot] : null, shown);
    }

    /// <summary>The kind pictures of the three slots on both panels.</summary>
    private void SetTargetPictures()
    {
        (Image? First, Image? Counter, LevelDetails.FishTarget Kind)[] slots =
        [
            (instructiopanel1fidhimg1, instructiopanel2fidhimg1, currentleveldetail.elementfish1),
            (instructiopanel1fidhimg2, instructiopanel2fidhimg2, currentleveldetail.elementfish2),
            (instructiopanel1fidhimg3, instructiopanel2fidhimg3, currentleveldetail.elementfish3),
        ];
        foreach ((Image? first, Image? counter, LevelDetails.FishTarget kind) in slots)
        {
            int number = LevelDetails.KindNumber(kind);
            Sprite? picture = number < fishsprite.Length ? fishsprite[number] : null;
            SetSprite(first, picture);
            SetSprite(counter, picture);
        }
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image.IsPresent())
        {
            image.Sprite = sprite;
        }
    }

    private Label? RequirementText(int slot) => slot switch { 0 => fish1uitext, 1 => fish2uitext, _ => fish3uitext };

    private Label? ProgressText(int slot) => slot switch { 0 => fish1uiUptext, 1 => fish2uiUptext, _ => fish3uiUptext };

    private Image? CheckMark(int slot) => slot switch { 0 => fishui1inst, 1 => fishui2inst, _ => fishui3inst };

    private static int Kills(int slot) => slot switch { 0 => Globals.fish1killedcount, 1 => Globals.fish2killedcount, _ => Globals.fish3killedcount };

    private static int MayKill(int slot) => slot switch { 0 => Globals.mayfish1killed, 1 => Globals.mayfish2killed, _ => Globals.mayfish3killed };

    private static void SetMayKill(int slot, int requirement)
    {
        switch (slot)
        {
            case 0:
                Globals.mayfish1killed = requirement;
                break;
            case 1:
                Globals.mayfish2killed = requirement;
                break;
            default:
                Globals.mayfish3killed = requirement;
                break;
        }
    }
}
