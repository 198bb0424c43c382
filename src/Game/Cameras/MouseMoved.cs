namespace Lotwise.Game.Cameras;

/// <summary>A drag's movement this frame, in the pointer axes' units.</summary>
public delegate void MouseMoved(float xMovement, float yMovement);
