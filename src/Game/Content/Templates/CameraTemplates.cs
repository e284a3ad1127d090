using System.Numerics;
using CameraManagement;
using Engine.Assets;
using Engine.Scenes;
using BlendedCamera = Engine.Rendering.VirtualCamera;

namespace Game.Content;

/// <summary>The level's two virtual-camera templates, registered under their catalog keys.</summary>
public static class CameraTemplates
{
    public const string MetaKey = "Templates/Cameras/MetaCamera";
    public const string BattleKey = "Templates/Cameras/BattleCamera";

    /// <summary>
    /// Where the meta camera looks: the tower of up to six blocks with its panels between the top captions and the
    /// meta screen's bottom bar (which stands above the banner reserve), the wheels just above the bar.
    /// </summary>
    public static readonly Vector3 MetaPosition = new(-0.1f, -0.93f, -10f);

    public const float MetaSize = 7.05f;

    /// <summary>
    /// The battle camera keeps the tower on the left, the enemy tower it stops before on the right, and the roads
    /// just above the battle HUD. Its width sets where enemies appear (past the right edge) and when an enemy tower
    /// counts as on screen, so the size stays and only the height moves.
    /// </summary>
    public static readonly Vector3 BattleFollowOffset = new(3.2f, 1.2f, -10f);

    public const float BattleSize = 9.6f;

    public static void Register(AssetCatalog catalog)
    {
        catalog.RegisterFactory<SceneObject>(MetaKey, BuildMeta);
        catalog.RegisterFactory<SceneObject>(BattleKey, BuildBattle);
    }

    public static SceneObject BuildMeta()
    {
        var root = SceneObject.CreateTemplate("MetaCamera");
        root.Transform.Position = MetaPosition;
        var blended = root.AddComponent<BlendedCamera>();
        blended.OrthographicSize = MetaSize;
        root.AddComponent<VirtualCamera>().SetCamera(blended);
        return root;
    }

    public static SceneObject BuildBattle()
    {
        var root = SceneObject.CreateTemplate("BattleCamera");
        var blended = root.AddComponent<BlendedCamera>();
        blended.OrthographicSize = BattleSize;
        blended.FollowOffset = BattleFollowOffset;
        blended.FollowDamping = 0.4f;
        root.AddComponent<BattleCamera>().SetCamera(blended);
        return root;
    }
}
