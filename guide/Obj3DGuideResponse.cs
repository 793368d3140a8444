using Engine.Scene;

namespace Guide;

/// <summary>Marks the object a tour's 3D tap must hit.</summary>
public class Obj3DGuideResponse : Component { }
