/*
 * Declares a static type with no members, which cannot be instantiated or inherited.
 */
namespace Qingya.Engine;

internal static class Seed;
