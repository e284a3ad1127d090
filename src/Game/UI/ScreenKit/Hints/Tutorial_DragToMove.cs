using System.Collections;
using System.Numerics;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Tweening;

namespace Korvex.UI;

/// <summary>A hand that drags along a figure-eight centred where it rests, between two marked centres.</summary>
public class Tutorial_DragToMove : TutorialItem
{
    public Transform? hand;

    public Transform? leftInfinityCenter;

    public Transform? rightInfinityCenter;

    /// <summary>Seconds for one pass of the figure.</summary>
    public float moveTime;

    /// <summary>Shows the hint and starts the hand on the figure.</summary>
    public override void Play()
    {
        base.Play();
        StartRoutine(Move());
    }

    /// <summary>Stops the hand and hides the hint.</summary>
    public override void Stop()
    {
        StopAllRoutines();
        base.Stop();
    }

    private IEnumerator Move()
    {
        if (hand is null || leftInfinityCenter is null || rightInfinityCenter is null)
        {
            yield break;
        }

        var left = leftInfinityCenter.LocalPosition;
        var right = rightInfinityCenter.LocalPosition;
        var distanceFromFocusToCenter = Vector3.Distance(left, right) / 2f;

        // The hand rests at the figure's centre, so a replay centres it wherever the last one left the hand.
        var points = BernoulliLemniscate.GeneratePoint(hand.LocalPosition, distanceFromFocusToCenter);
        var step = moveTime / points.Length;
        var wait = new WaitSeconds(step);
        while (SceneObject.ActiveSelf)
        {
            for (var i = 0; i < points.Length; i++)
            {
                hand.LocalMoveTo(new Vector3(points[i].X, points[i].Y, 0f), step).SetEase(Ease.Linear);
                yield return wait;
            }

            yield return null;
        }
    }
}
