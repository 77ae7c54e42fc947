using System.Runtime.CompilerServices;

namespace Modules.Cache;

public sealed partial class SpriteAtlasCache
{
    /// <summary>Deletes the sprites that atlas caches let go of, at the end of the frame, for all of them.</summary>
    public sealed class DeleteCacheObjectController
    {
        // A sprite holds no engine resource of its own: deleting one marks it as gone for every cache.
        private static readonly ConditionalWeakTable<Sprite, object> Deleted = [];

        private bool initialized;
        private List<Sprite>? targets;

        internal static bool IsDeleted(Sprite sprite) => Deleted.TryGetValue(sprite, out _);

        public void Initialize()
        {
            if (!initialized)
            {
                initialized = true;
                targets = [];
                Frame.Every(FramePhase.EndOfFrame, DeleteTargets);
            }
        }

        public void DeleteRequest(Sprite sprite) => targets!.Add(sprite);

        private void DeleteTargets()
        {
            if (targets!.Count == 0)
            {
                return;
            }

            targets.ForEach(sprite => Deleted.AddOrUpdate(sprite, Deleted));
            targets.Clear();
        }
    }
}
