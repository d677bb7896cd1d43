using System.Numerics;
using Tallomir.Game.Level;
using Tallomir.Platform.Audio;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Bow;

/// <summary>
/// The bow on its scene object: pressing on it and pulling the pointer away aims the bow back
/// toward the press point, draws the nocked arrow and the string back and sets the launch strength
/// <see cref="Force"/>; letting go launches the arrow with an impulse of 50 × <see cref="Force"/>
/// along the bow. The next arrow is nocked 0.1 seconds later, spending one arrow of the level.
/// The bow's local x axis is its aim. One instance per play screen, reached as <see cref="Instance"/>.
/// The scene builder sets the reference fields; the partial files hold the string, the pointer
/// gesture, nocking and launching, and the arrow modes.
/// </summary>
public sealed partial class ArrowRotate : Behaviour
{
    /// <summary>The registered bow: the first one activated while the field was empty (a destroyed one counts as empty).</summary>
    public static ArrowRotate? Instance;

    /// <summary>Draws the string through <see cref="BowStringPoint"/>.</summary>
    public LineRenderer? lr;

    /// <summary>Live string anchors in drawing order; entry 1 is the middle: the nock of the arrow on the string, or the rest point.</summary>
    public List<Transform?> BowStringPointTransform = [];

    /// <summary>Per-index fallback for a missing live anchor.</summary>
    public List<Transform?> SafeBowStringPointTransform = [];

    /// <summary>The anchors of the string at rest; entry 1 is the rest middle point.</summary>
    public List<Transform?> SafeBowStringPointTransformtemp = [];

    /// <summary>World positions of the anchors, handed to <see cref="lr"/> as a whole.</summary>
    public List<Vector2> BowStringPoint = [];

    /// <summary>The drawing hand; it sits on the middle anchor.</summary>
    public SceneObject? RightHandiobj;

    /// <summary>Parent of nocked arrows; it turns with the bow.</summary>
    public Transform? ArrowParent;

    /// <summary>Arrows of the normal and triple modes.</summary>
    public Template? ArrowPrefab;

    /// <summary>The lightning arrow.</summary>
    public Template? arrowPrefabLightPower;

    /// <summary>Arrows of the blast and blast-triple modes.</summary>
    public Template? ArrowPrefabPower3;

    /// <summary>Arrows of the smart and smart-triple modes.</summary>
    public Template? ArrowSmartPrefeb;

    /// <summary>The triple-hit watcher, copied onto the first arrow of every triple shot.</summary>
    public Template? Trippleshooted;

    /// <summary>Viewport position of the press (0..1, bottom-left origin).</summary>
    public Vector2 startpos;

    /// <summary>Viewport position of the pointer at the last pull step.</summary>
    public Vector2 endpos;

    /// <summary>Pull length of the last pull step after clamping: twice the pull in viewport units, 0..0.6.</summary>
    public float length;

    /// <summary>An arrow or a triple set sits on the string.</summary>
    public bool isarrowspawned;

    /// <summary>The rest middle point of the string, taken by <see cref="SetUp"/>.</summary>
    public Transform? temptrans;

    /// <summary>Local position of a nocked single arrow under <see cref="ArrowParent"/>.</summary>
    public Vector2 ArrowInstPos = new(RestArrowX, 0f);

    /// <summary>On-screen buttons made non-interactable while a pull is in progress.</summary>
    public Button[] btn = [];

    public AudioClip? stringPull;

    public AudioClip? stringRelease;

    public AudioClip? arrowSwoosh;

    // Each sound plays at most once per nocked arrow; nocking clears the flags.

    public bool stringPullSoundPlayed;

    public bool stringReleaseSoundPlayed;

    public bool arrowSwooshSoundPlayed;

    /// <summary>Launch strength: 0.3..0.9 after a pull step, 1.5 after an auto launch; kept between pulls.</summary>
    public float Force;

    /// <summary>Arrow mode of the nocked arrow or set (see <see cref="ArrowModes"/>).</summary>
    public int currentpower;

    /// <summary>Local positions of the triple set, upper, middle and lower arrow.</summary>
    public Vector2 B_ArrowInstPos1;

    public Vector2 B_ArrowInstPos2;

    public Vector2 B_ArrowInstPos3;

    /// <summary>The level instruction panel: input is ignored while it is shown.</summary>
    public SceneObject? instructionpanel;

    /// <summary>The store pop-up: input is ignored while it is shown.</summary>
    public SceneObject? StorePopUpPanel;

    private SceneObject? arrow;
    private SceneObject? B_arrow1;
    private SceneObject? B_arrow2;
    private SceneObject? B_arrow3;
    private bool isPointerPressed;

    // Set for the whole of an auto-shot burst: manual aiming, releases and mode changes are ignored.
    private bool isAutoOn;

    /// <summary>The level controller, or null in a scene without one (the bow then shoots without an arrow budget).</summary>
    private static GameManager? Manager => GameManager.inst.IsPresent() ? GameManager.inst : null;

    protected override void OnActivate()
    {
        if (Instance.IsMissing())
        {
            Instance = this;
        }

        ResetPowers();
        SetButtonsInteractable(true);
        DirectShutoffLight();
        resetPoints();
    }

    /// <summary>The string comes back at rest.</summary>
    protected override void OnDeactivate()
    {
        for (int i = 0; i < SafeBowStringPointTransformtemp.Count && i < BowStringPointTransform.Count; i++)
        {
            BowStringPointTransform[i] = SafeBowStringPointTransformtemp[i];
        }
    }

    protected override void OnFirstFrame()
    {
        resetPoints();
        PushString();
        Scene.Input.MultiTouchEnabled = false;
    }

    private static bool IsShown(SceneObject? panel) => panel.IsPresent() && panel.ActiveInHierarchy;

    private static bool Present(Transform? anchor) => anchor is not null && anchor.Owner.IsPresent();

    private bool InputBlocked => isAutoOn || IsShown(instructionpanel) || IsShown(StorePopUpPanel);

    private void SetButtonsInteractable(bool interactable)
    {
        foreach (Button button in btn)
        {
            if (button.IsPresent())
            {
                button.Interactable = interactable;
            }
        }
    }

    /// <summary>Plays <paramref name="clip"/> on the bow's channel unless it played for this arrow or sound is off.</summary>
    private void PlayOnce(AudioClip? clip, ref bool played)
    {
        if (played || Globals.music != 0)
        {
            return;
        }

        Owner.Get<AudioChannel>()?.PlayOneShot(clip);
        played = true;
    }
}
