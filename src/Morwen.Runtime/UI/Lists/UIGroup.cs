namespace Morwen.Runtime.UI.Lists;

/// <summary>The recycling list under the name some views' templates know it by; it behaves the same.</summary>
public class UIGroup : NetScrollViewBasic;
