/*
 * Tells which moment a contact report covers; ended pairs queue Exit.
 */
namespace Engine.Physics;

internal enum ContactPhase : byte { Enter, Stay, Exit }
