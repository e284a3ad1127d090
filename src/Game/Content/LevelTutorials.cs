using System.Numerics;
using Engine.Injection;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Features.SimpleAnimation.CoreModule.Helpers;
using Features.SimpleAnimation.CoreModule.LoopAnimations;
using Features.SimpleAnimation.CoreModule.OnDisableAnimations;
using Features.SimpleAnimation.CoreModule.OnEnableAnimations;
using Tutorials;
using UI.Meta;

namespace Game.Content;

/// <summary>
/// The meta screen's first-time guidance: start the first battle, then add a block once one is affordable, then
/// raise the mana income. Each hint is a bubble with an arrow over the button it points at, one at a time: the hints
/// share the strip between the bottom bar and the lowest block panel.
/// </summary>
internal static class LevelTutorials
{
    /// <summary>Saved tutorial ids; never reuse one for another tutorial.</summary>
    private const int StartBattleId = 1;
    private const int AddBlockId = 2;
    private const int UpgradeManaId = 3;

    private const float BubbleHeight = 110f;

    /// <summary>The bubbles' foot: just over the bottom bar, under the lowest block's panel.</summary>
    private const float HintY = 335f;

    public static TutorialSystem Build(InjectionScope scope, MetaUI meta)
    {
        var root = scope.CreateObject("Tutorials");
        var system = root.AddComponent<TutorialSystem>();
        var screen = meta._displayer?.GetComponent<RectTransform>();
        var content = meta._displayer is OstrumDev.Features.Displayers.CanvasGroupDisplayer fader ? fader._content : null;
        var parent = content ?? screen;
        if (parent is null)
        {
            Engine.Logging.Log.Error("Tutorials: the meta screen has no content to show hints on; the level has no tutorials.");
            return system;
        }

        var startButton = meta._startGameButton?._button;
        var addBlockButton = meta._towerAddBlockButton?._button;
        var manaButton = meta._manaUpgradeButtonUI?._button;

        // Off to the right of the tower foot, its arrow bent back to the button.
        var start = Tutorial(StartBattleId, "Tap START to roll out!", parent, new Vector2(200f, HintY), -200f, 460f);
        start._startObserver = Delay(start.SceneObject, 0.6f);
        start._endObserver = Click(start.SceneObject, startButton);

        var addBlock = Tutorial(AddBlockId, "Add a block to your tower", parent, new Vector2(240f, HintY), 110f, 520f);
        addBlock._startObserver = addBlock.SceneObject.AddComponent<CanAddBlockObserver>();
        addBlock._endObserver = Click(addBlock.SceneObject, addBlockButton);

        var mana = Tutorial(UpgradeManaId, "Raise your mana income", parent, new Vector2(-240f, HintY), -110f, 520f);
        var manaStart = mana.SceneObject.AddComponent<CanUpgradeManaObserver>();
        manaStart._blockingTutorials = [addBlock];
        manaStart._startDelay = 0.5f;
        mana._startObserver = manaStart;
        mana._endObserver = Click(mana.SceneObject, manaButton);

        // One chain, so a save that can already afford a block still meets the start hint alone first.
        system._tutorials = [start, addBlock, mana];
        return system;
    }

    private static StandartUITutorial Tutorial(int id, string text, RectTransform parent, Vector2 position, float arrowX, float width)
    {
        // The hint is the tutorial's child, so a tutorial completed before takes its hint with it.
        var owner = OverlayUi.Full("Tutorial" + id, parent);
        var tutorial = owner.SceneObject.AddComponent<StandartUITutorial>();
        tutorial.TutorID = id;
        tutorial._context = Hint("Hint" + id, text, owner, position, arrowX, width);
        return tutorial;
    }

    private static DelayObserver Delay(SceneObject owner, float seconds)
    {
        var observer = owner.AddComponent<DelayObserver>();
        observer._delay = seconds;
        return observer;
    }

    private static ClickObserver Click(SceneObject owner, Button? button)
    {
        var observer = owner.AddComponent<ClickObserver>();
        observer._mainButton = button;
        return observer;
    }

    /// <summary>A bubble with an arrow under it; it pops in, bobs while shown and shrinks away.</summary>
    private static Transform Hint(string name, string text, RectTransform parent, Vector2 position, float arrowX, float width)
    {
        var size = new Vector2(width, BubbleHeight);
        var hint = OverlayUi.Element(name, parent, size);
        UiLook.Pin(hint, new Vector2(0.5f, 0f), position);
        var bubble = UiLook.Rounded("Bubble", hint, size, Vector2.Zero, UiLook.Paper);
        bubble.RaycastTarget = false;
        UiLook.Text("Text", bubble.Transform, size - new Vector2(30f, 20f), Vector2.Zero, text, 36f, UiLook.Ink);
        var arrow = UiLook.Icon("Arrow", hint, 56f, new Vector2(arrowX, -76f), SpriteShape.Triangle, UiLook.Paper);
        arrow.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, 180f);

        var obj = hint.SceneObject;
        obj.AddComponent<SimpleAnimationOnEnableHelper>();
        var pop = obj.AddComponent<OnEnableScaleAnimation>();
        pop.settings.startScale = new Vector3(0.4f);
        pop.settings.targetScale = Vector3.One;
        pop.settings.animationTime = 0.3f;
        pop.settings.animationCurve = new ChangableCurve(Ease.OutBack);

        obj.AddComponent<SimpleAnimationOnDisableHelper>();
        var shrink = obj.AddComponent<OnDisableScaleAnimation>();
        shrink.settings.startScale = Vector3.One;
        shrink.settings.targetScale = new Vector3(0.2f);
        shrink.settings.animationTime = 0.2f;
        shrink.settings.animationCurve = new ChangableCurve(Ease.InQuad);

        obj.AddComponent<SimpleAnimationLoopHelper>();
        var bob = obj.AddComponent<LoopScaleAnimation>();
        bob.settings.startScale = Vector3.One;
        bob.settings.targetScale = new Vector3(1.06f);
        bob.settings.animationTime = 0.6f;
        bob.settings.loopType = LoopType.Yoyo;
        bob.settings.animationCurve = new ChangableCurve(Ease.InOutSine);
        return hint;
    }
}
