/*
 * Switches a panel on and off with two buttons of which one is offered at a time. OnCreate sets
 * the closed state without animation and subscribes to the clicks; each click then animates the
 * panel and swaps the buttons, and OnDestroy unsubscribes.
 */
using Engine.Scenes;
using Engine.UI;
using Features.SimpleAnimation.CoreModule.Helpers;

namespace Features.SimpleAnimation.CoreModule.Demo;

/// <summary>A demonstration screen: two buttons that show and hide a panel with its animations.</summary>
public class DemoUI : Component
{
    [Authored] internal Button? enableButton;
    [Authored] internal Button? disableButton;
    [Authored] internal CanvasGroup? content;

    protected override void OnCreate()
    {
        // Plain SetActive puts the closed state in place at once, with no hide animation on
        // startup.
        content?.SceneObject.SetActive(false);
        enableButton?.SceneObject.SetActive(true);
        disableButton?.SceneObject.SetActive(false);
        if (enableButton is not null)
        {
            enableButton.Clicked += OnEnableClicked;
        }

        if (disableButton is not null)
        {
            disableButton.Clicked += OnDisableClicked;
        }
    }

    protected override void OnDestroy()
    {
        if (enableButton is not null)
        {
            enableButton.Clicked -= OnEnableClicked;
        }

        if (disableButton is not null)
        {
            disableButton.Clicked -= OnDisableClicked;
        }
    }

    private void OnEnableClicked()
    {
        // These calls accept a null component and do nothing for it, so unassigned fields need no
        // check here.
        content.SetActiveWithAnimation();
        enableButton.SetInactiveWithAnimation();
        disableButton.SetActiveWithAnimation();
    }

    private void OnDisableClicked()
    {
        content.SetInactiveWithAnimation();
        enableButton.SetActiveWithAnimation();
        disableButton.SetInactiveWithAnimation();
    }
}
