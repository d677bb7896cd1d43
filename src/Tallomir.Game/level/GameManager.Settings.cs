using Tallomir.Game.Progress;
using Tallomir.Game.Services;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Level;

// The small settings and social actions: which hand holds the bow, sharing, rating and the
// more-games panel. The sound button is its own behaviour (onenablemute).
public sealed partial class GameManager
{
    /// <summary>Stored layout: the bow on the left, the basket on the right.</summary>
    public const int LeftHandLayout = 1;

    /// <summary>Stored layout: the bow on the right, the basket on the left (the default).</summary>
    public const int RightHandLayout = 2;

    /// <summary>Coins the first rating gives.</summary>
    public const int RateReward = 10;

    /// <summary>The rate-us flag before the first rating.</summary>
    public const int NeverRated = 2;

    /// <summary>The rate-us flag once the rating has paid.</summary>
    public const int Rated = 1;

    public const string SharedText = "Copied to the clipboard";
    public const string ShareRefusedText = "The clipboard did not take the message";
    public const string ShareUnavailableText = "Sharing is not available here";
    public const string StoreOpenedText = "The store page opens in your browser";
    public const string StoreNotOpenedText = "The store page could not be opened.";

    /// <summary>Where the bow stands, turned and scaled, in the left-hand layout.</summary>
    public Transform? Leftposbow;

    /// <summary>Where the bow stands, turned and scaled, in the right-hand layout.</summary>
    public Transform? RightPosBow;

    /// <summary>Where the basket stands in the right-hand layout (bow right, basket left).</summary>
    public Transform? LeftPosCollector;

    /// <summary>Where the basket stands in the left-hand layout.</summary>
    public Transform? RightPosCollector;

    /// <summary>An effect riding on the bow, mirrored vertically in the right-hand layout; none in this scene.</summary>
    public SceneObject? particle;

    /// <summary>The web page of the app in the Android store.</summary>
    public string android_Link = "";

    /// <summary>The app's page in the iOS store, in the store's own link scheme.</summary>
    public string ios_Link = "";

    /// <summary>The app's name as the invitation quotes it.</summary>
    public string productName = "";

    /// <summary>The text the share button hands on; empty until the first frame.</summary>
    public string shareMessage = "";

    /// <summary>Shows a short line over the screen for a few seconds (the scene's notice).</summary>
    public Action<string> ShowNotice = _ => { };

    /// <summary>Stores the layout <paramref name="Controllercount"/> (1 = left hand, anything else = right hand); it applies from the next level start.</summary>
    public void SetController(int Controllercount) =>
        InGameData.SetControllerStatus(Controllercount == LeftHandLayout ? LeftHandLayout : RightHandLayout);

    /// <summary>Places the bow and the basket on the anchors of the stored layout and redraws the string.</summary>
    public void SwapController()
    {
        bool right = InGameData.GetControllerStatus() == RightHandLayout;
        CopyPlace(bow, right ? RightPosBow : Leftposbow);
        CopyPlace(Collectorobj, right ? LeftPosCollector : RightPosCollector);
        MirrorFishField(right);
        arbow?.SetBowStringAfterSwap();
        if (particle.IsPresent())
        {
            particle.Transform.LocalScale = new System.Numerics.Vector2(1f, right ? -1f : 1f);
        }
    }

    /// <summary>
    /// The fish wander and enter in front of the bow: the points are laid out for the right-hand
    /// layout, and the left-hand one mirrors them about the field's vertical middle.
    /// </summary>
    private void MirrorFishField(bool right)
    {
        float side = right ? 1f : -1f;
        foreach (Transform[] points in new[] { movementpos, Spoilermovementpos, spawnPos })
        {
            if (points.Length > 0 && points[0].Parent is { } holder)
            {
                holder.LocalScale = new System.Numerics.Vector2(side, 1f);
            }
        }
    }

    /// <summary>
    /// The desktop has no share sheet: the share message goes to the clipboard and the notice says
    /// so, or says why not (no clipboard in a headless run, or the system refused the text).
    /// </summary>
    public void Share_Game_Btn_Click()
    {
        IClipboard? clipboard = GameServices.Of(Scene).Clipboard;
        ShowNotice(clipboard is null ? ShareUnavailableText
            : clipboard.TrySetText(shareMessage) ? SharedText
            : ShareRefusedText);
    }

    /// <summary>
    /// Opens the store page; the first rating ever also pays <see cref="RateReward"/> coins and is
    /// saved at once. A page that cannot be opened gets one plain sentence on screen; the reason,
    /// which names programs of the system, goes to the log.
    /// </summary>
    public void RateUs()
    {
        if (GameServices.Of(Scene).Links.TryOpen(android_Link, out string? problem))
        {
            ShowNotice(StoreOpenedText);
        }
        else
        {
            Log.Warning($"The store page {android_Link} could not be opened: {problem}");
            ShowNotice(StoreNotOpenedText);
        }

        if (InGameData.GetRateUsBool() == NeverRated)
        {
            Globals.G_Coins = Balance.Add(Globals.G_Coins, RateReward);
            InGameData.SetRateUsBool(Rated);
            SaveProgress();
        }
    }

    /// <summary>Opens the more-games panel over every screen; one at a time.</summary>
    public void MoreGamesBtn()
    {
        if (moreGameScreen.IsPresent())
        {
            return;
        }

        if (Scene.Templates.Load(MoreGamePanelTemplate) is not { } template)
        {
            Log.Error($"There is no \"{MoreGamePanelTemplate}\" template; the more-games panel stays closed.");
            return;
        }

        moreGameScreen = Scene.Instantiate(template, parent: splashScreenCanvas);
    }

    /// <summary>The name of the more-games panel's template.</summary>
    public const string MoreGamePanelTemplate = "MoreGamePanel";

    private void BuildShareMessage() =>
        shareMessage = "I am enjoying the amazing \"" + productName + "\" Game, \nDownload now and play with me! \n\nAndroid : " + android_Link + "\nIOS :" + ios_Link;

    private void SaveProgress()
    {
        if (alllevelmanager.Length > 0 && alllevelmanager[0].IsPresent())
        {
            alllevelmanager[0]!.SaveData();
        }
    }

    private static void CopyPlace(SceneObject? target, Transform? anchor)
    {
        if (target.IsMissing() || anchor is null || anchor.Owner.IsMissing())
        {
            return;
        }

        target.Transform.Position = anchor.Position;
        target.Transform.Rotation = anchor.Rotation;
        target.Transform.LocalScale = anchor.LocalScale;
    }
}
