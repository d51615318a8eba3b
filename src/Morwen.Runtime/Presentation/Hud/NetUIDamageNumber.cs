using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.Tweening;
using Morwen.Engine.UI;
using Morwen.Runtime.Core.Managers;

namespace Morwen.Runtime.Presentation.Hud;

/// <summary>
/// One floating number: shows one of its four texts over a battle point, jumps, grows, shrinks and fades, then
/// goes back to the damage-number pool.
/// </summary>
public sealed partial class NetUIDamageNumber
{
    public const string HpName = "txtHp";
    public const string DamageName = "txtDamage";
    public const string CriticalName = "txtCritical";
    public const string AttackName = "DamageText";

    public UiText? txtHp;
    public UiText? txtDamage;
    public UiText? txtCritical;
    public UiText? DamageText;

    /// <summary>The whole number's group, faded in and out as one.</summary>
    public CanvasGroup? Canvas;
    public CanvasGroup? hpCanvas;
    public CanvasGroup? criCanvas;
    public CanvasGroup? dmgCanvas;
    public CanvasGroup? txtCanvas;

    /// <summary>World height added over the anchor point.</summary>
    public float InitOffset = 0.55f;

    /// <summary>Only x (sideways range before the random factor) and z count; the rise is <see cref="RiseHeight"/>.</summary>
    public Vector3 JumpDest = new(0.25f, 1.35f, 0f);

    /// <summary>Seconds; their sum is the time of one step of the flight.</summary>
    public float Duration1 = 0.05f;
    public float Duration2 = 0.05f;
    public float Duration3 = 0.35f;

    public float ScaleIn = 0.75f;
    public float ScaleOut = 0.55f;

    public Transform? mRectTransform;
    public Transform? node;

    /// <summary>World anchor point set by the caller before a display.</summary>
    public Vector3 OwnPosition { get; set; }

    /// <summary>
    /// The camera that shows the anchor point: the camera of the number's own battle. Without one, the battle
    /// camera controller's is used; a battle with a camera of its own (a training field) sets it.
    /// </summary>
    public Morwen.Engine.Rendering.Camera? GameCamera { get; set; }

    /// <summary>Takes the four texts, the groups and the node of a fresh template instance.</summary>
    public void OnAwake(Transform instance)
    {
        node = instance;
        mRectTransform = instance;
        Canvas = instance.GetComponent<CanvasGroup>();
        txtHp = Find(instance, HpName, out hpCanvas);
        txtDamage = Find(instance, DamageName, out dmgCanvas);
        txtCritical = Find(instance, CriticalName, out criCanvas);
        DamageText = Find(instance, AttackName, out txtCanvas);
    }

    private static UiText? Find(Transform instance, string name, out CanvasGroup? group)
    {
        var child = instance.Find(name);
        group = child?.GetComponent<CanvasGroup>();
        return child?.GetComponent<UiText>();
    }

    public void GeneralHp(string number, float scale, int normal) => Show(txtHp, hpCanvas, number, place: true);

    public void GeneralDamage(string number, float scale, int normal) =>
        Show(txtDamage, dmgCanvas, number, place: true);

    public void GeneralCritical(string number, float scale, int normal) =>
        Show(txtCritical, criCanvas, number, place: true);

    /// <summary>The free-styled number at <see cref="OwnPosition"/>, filled with the HTML colour <paramref name="hitml"/>.</summary>
    public void GeneralAttack(string number, float scale, int normal, string hitml, string outline)
    {
        if (Show(DamageText, txtCanvas, number, place: true))
            Tint(hitml);
    }

    /// <summary>The free-styled number where the caller has already placed the node.</summary>
    public void GeneralAttack(string number, string hitml, string outline)
    {
        if (Show(DamageText, txtCanvas, number, place: false))
            Tint(hitml);
    }

    // A colour that does not parse still applies, as white.
    private void Tint(string hitml)
    {
        Color.TryParseHex(hitml, out var color);
        DamageText!.Color = color;
    }

    // True when the text was there and the number took off.
    private bool Show(UiText? text, CanvasGroup? group, string number, bool place)
    {
        OnRestValue();
        if (place)
            SetPosition();
        if (group is not null)
            group.Alpha = 1f;
        if (!EngineObject.IsAlive(text))
            return false;
        OnGeneralTxt(text, number);
        return true;
    }

    /// <summary>Hides all four texts.</summary>
    public void OnRestValue()
    {
        SetAlpha(hpCanvas, 0f);
        SetAlpha(criCanvas, 0f);
        SetAlpha(dmgCanvas, 0f);
        SetAlpha(txtCanvas, 0f);
    }

    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (EngineObject.IsAlive(group))
            group.Alpha = alpha;
    }

    /// <summary>Puts the node over the anchor point, seen through the battle camera, flat on its canvas.</summary>
    public void SetPosition()
    {
        if (!EngineObject.IsAlive(mRectTransform))
            return;
        var world = OwnPosition + new Vector3(0f, InitOffset, 0f);
        HudProjection.Place(
            mRectTransform,
            HudProjection.ToUi(
                EngineObject.IsAlive(GameCamera) ? GameCamera : HudProjection.GameCamera,
                HudProjection.UiCamera,
                world
            )
        );
    }

    /// <summary>Shows the text, starts the flight and lets the pool recall the number on a battle state change.</summary>
    public void OnGeneralTxt(UiText text, string number)
    {
        text.Text = number;
        if (EngineObject.IsAlive(mRectTransform))
            FlyTo(mRectTransform);
        NetSingle.GetSingle<NetDamagePool>()?.OnFlying(this);
    }
}
