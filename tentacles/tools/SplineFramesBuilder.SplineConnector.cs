using Engine.Animation;
using Engine.Splines;

namespace Tentacles;

public sealed partial class SplineFramesBuilder
{
    /// <summary>A clip to bake and the container that receives its frames.</summary>
    [Serializable]
    public sealed class SplineConnector
    {
        public SplineContainer? splineContainer;
        public AnimationClip? animationClip;
    }
}
