/*
 * Decides whether an advert closes itself at zero or waits for the player.
 */
namespace Engine;

public enum AdvertKind { AppOpen, Rewarded }
