/*
 * Declares an empty static class, with no members and no instances.
 */
namespace Qingya.Game;

internal static class Seed;
