using Morwen.Engine.Scene;

namespace Morwen.Runtime.UI.Guide;

public sealed partial class NetGuideMgr
{
    /// <summary>One registered step, as the scripts described it.</summary>
    public sealed class GuideData
    {
        public int GuideId;

        /// <summary>Seconds before a lifted node becomes touchable; also the story dialog's wait.</summary>
        public float Delay;

        /// <summary>Backdrop alpha of the story dialog.</summary>
        public float Alpha;

        /// <summary>Placement of the bubble and the story box: 1 above, 2 below, 5 centred.</summary>
        public int PosType;

        /// <summary>Sound id played with the step; 0 or less for none.</summary>
        public int GuideAudio;

        /// <summary>Seconds over which the bubble text is typed.</summary>
        public float DesDelay;

        /// <summary>Bubble text; empty when the step has no bubble.</summary>
        public string GuideDes = "";

        /// <summary>The node is finished by a release on it instead of a press.</summary>
        public bool IsUpFinish;

        /// <summary>Effect id of the pointing gesture; 0 or less for none.</summary>
        public int GuideGestures;

        public Transform? GesturesRoot;
        public Transform? GesturesNode;
        public GuideStateType StateType = GuideStateType.Start;
    }
}
