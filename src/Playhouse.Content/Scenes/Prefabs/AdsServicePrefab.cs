using Playhouse.Engine;
using Playhouse.Game.Services;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>The ads service's object. The first one made in a run stays for the whole run; later ones remove themselves.</summary>
public static class AdsServicePrefab
{
    public const string ObjectName = "MobAdsNetwork";

    public static MobAdsNetwork Create() => new GameObject(ObjectName).AddComponent<MobAdsNetwork>();
}
