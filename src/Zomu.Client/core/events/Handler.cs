namespace Zomu.Client.Core.Events;

// The callback shapes of the event bus and the timers. Two callbacks are equal when they bind the same
// method to the same object, so a fresh delegate for a registered method removes or replaces it.

public delegate void Handler();

public delegate void Handler<in T1>(T1 arg1);

public delegate void Handler<in T1, in T2>(T1 arg1, T2 arg2);

public delegate void Handler<in T1, in T2, in T3>(T1 arg1, T2 arg2, T3 arg3);

public delegate void Handler<in T1, in T2, in T3, in T4>(T1 arg1, T2 arg2, T3 arg3, T4 arg4);
