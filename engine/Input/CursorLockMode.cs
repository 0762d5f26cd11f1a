/*
 * Cursor modes; entering Locked makes input drop that frame's mouse movement.
 */
namespace Engine;

public enum CursorLockMode { None, Locked, Confined }
