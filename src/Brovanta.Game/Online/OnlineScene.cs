/*
 * Composes the online part of a scene: services such as the socket and the packet handler are
 * registered for lookup through Scene.Current, while controllers are added to layers, the screen
 * and popups each with its own view.
 */
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Cloud;
using Brovanta.Game.Online.Protocol;
using Brovanta.Game.Online.Ranking;
using Brovanta.Game.Online.Session;

namespace Brovanta.Game.Online;

internal static class OnlineScene
{
    public static void Build(Scene scene)
    {
        scene.Register(new CGlobal());
        scene.Register(new CLobby());
        // The socket reads the scene's clock while it is constructed, so the scene's host must be
        // in place before this.
        scene.Register(new CSocket(scene));
        scene.Register(new CPacketHandler(scene.Log));
        scene.Add(Layer.Background, new UserController());
        scene.Add(Layer.Background, new SignInManager());
        scene.Add(Layer.Screen, new RankController(new RankView()));
        scene.Add(Layer.Popup, new RankSuccess(new RankSuccessView()));
        scene.Add(Layer.Popup, new PopupRename(new PopupRenameView()));
        scene.Add(Layer.Popup, new PopupReAvatar(new PopupReAvatarView()));
        scene.Add(Layer.Popup, new PopupSelectPlayerCloud(new PopupSelectPlayerCloudView()));
    }
}
