-- What the operator has set for all server rows alike.

CREATE TABLE Setting (Name TEXT PRIMARY KEY, Value TEXT NOT NULL);

CREATE TABLE GiftCode (
  Code     TEXT PRIMARY KEY,
  Kind     INTEGER NOT NULL,
  ItemId   INTEGER NOT NULL,
  Count    INTEGER NOT NULL,
  Uses     INTEGER NOT NULL,
  ServerId INTEGER NOT NULL
);
